using ReefRush;
using Shoal;

namespace UI;

/// <summary>A "Loading" text whose dots cycle from none to three.</summary>
public sealed class LoadingScreen : Component, IUpdatable
{
    private static readonly string[] Dots = ["", ".", "..", "..."];

    public TextLabel? loadingTMP;
    /// <summary>The key of the word in the language tables.</summary>
    public string loadingText = TextKeys.HudLoading;
    public float dotsSpeed = 1f;

    // The texts with their dots, made once per loading text so a frame builds no string.
    private string[] _texts = [];
    private string? _textsFor;

    public void Update()
    {
        if (!GameObject.ActiveSelf || loadingTMP is null)
        {
            return;
        }

        // The table hands out the same string until the language changes.
        var word = Texts.Get(loadingText);
        if (!ReferenceEquals(_textsFor, word))
        {
            _textsFor = word;
            _texts = new string[Dots.Length];
            for (var i = 0; i < Dots.Length; i++)
            {
                _texts[i] = word + Dots[i];
            }
        }

        var n = (int)MathF.Floor((Time.GameTime * dotsSpeed) % 4f);
        loadingTMP.Text = _texts[Math.Clamp(n, 0, 3)];
    }
}
