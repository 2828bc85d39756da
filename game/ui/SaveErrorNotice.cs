using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A line at the foot of the main canvas that tells the player, once per run, that progress cannot be
/// saved; the game keeps trying, and the line goes away as soon as a save works again. At start it
/// tells, for a while, that the saved game was repaired or started over and where its copy is kept.
/// </summary>
public sealed class SaveErrorNotice : Component, IUpdatable
{
    /// <summary>Seconds the notice about a repaired or reset saved game stays up.</summary>
    public const float LoadNoticeSeconds = 12f;

    public TextLabel? label;

    private GameObject? _panel;
    private bool _shown;
    private bool _loadNoticeShown;
    private float _loadNoticeUntil;
    private string? _error;

    /// <summary>Puts the notice, hidden, on top of what <paramref name="canvas"/> holds so far: a panel under the top bar.</summary>
    public static SaveErrorNotice Build(Transform canvas)
    {
        var rect = SceneUi.Rect("Save Error", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1000f, 230f));
        var notice = rect.GameObject.AddComponent<SaveErrorNotice>();
        var panel = SceneUi.Rect("Panel", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 230f));
        SceneUi.Image(panel, SceneUi.Panel, cornerRadius: 24f, takesPointer: false);
        notice.label = SceneUi.Label("Text", panel, "", 34f);
        notice.label.WordWrap = true;
        notice.label.GameObject.SetActive(false);
        notice._panel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return notice;
    }

    public void Update()
    {
        if (label is null)
        {
            return;
        }

        // The saved game was read when the save system woke, before any first frame: one look is enough.
        if (!_loadNoticeShown)
        {
            _loadNoticeShown = true;
            if (SaveLoadSystem.Instance?.LoadNotice is { } loaded)
            {
                _loadNoticeUntil = Time.UnscaledTime + LoadNoticeSeconds;
                label.Text = loaded;
                Show(true);
                Texts.Changed += Reword;
            }
        }

        var error = Engine.Current.Preferences.SaveError;
        if (error is not null && !_shown)
        {
            _shown = true;
            _error = error;
            label.Text = SaveFailedText(error);
            Show(true);
            Texts.Changed -= Reword;
            Texts.Changed += Reword;
        }
        else if (error is null && label.GameObject.ActiveSelf && Time.UnscaledTime >= _loadNoticeUntil)
        {
            Show(false);
        }
    }

    /// <summary>The notice of a failing save; <paramref name="error"/> is the system's own words, which stay as they come.</summary>
    public static string SaveFailedText(string error) => Texts.Format(TextKeys.NoticeSaveFailed, error);

    protected override void OnDestroy()
    {
        Texts.Changed -= Reword;
        base.OnDestroy();
    }

    // A language chosen while the notice is up rewords it.
    private void Reword()
    {
        if (label is null || !label.GameObject.ActiveSelf)
        {
            return;
        }

        label.Text = _error is not null ? SaveFailedText(_error) : SaveLoadSystem.Instance?.LoadNotice ?? label.Text;
    }

    private void Show(bool shown)
    {
        label!.GameObject.SetActive(shown);
        _panel?.SetActive(shown);
    }
}
