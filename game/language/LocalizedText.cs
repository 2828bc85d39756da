using Shoal;

namespace ReefRush;

/// <summary>Keeps its label's text in the language in use: set when enabled and whenever the language changes.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    public TextGraphic? label;

    /// <summary>Gives <paramref name="label"/> the text of <paramref name="key"/> now and from then on.</summary>
    public static TLabel Bind<TLabel>(TLabel label, string key)
        where TLabel : TextGraphic
    {
        var localized = label.GameObject.AddComponent<LocalizedText>();
        localized.key = key;
        localized.label = label;
        localized.Refresh();
        return label;
    }

    public void Refresh()
    {
        if (label is not null)
        {
            label.Text = Texts.Get(key);
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        Texts.Changed += Refresh;
    }

    protected override void OnDisable() => Texts.Changed -= Refresh;
}
