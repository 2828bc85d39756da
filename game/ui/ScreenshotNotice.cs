using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A short line near the top of the screen, for a moment after the screenshot key, naming the file
/// the picture went to, so the player knows it was taken and where to look.
/// </summary>
public sealed class ScreenshotNotice : Component, IUpdatable
{
    private const float ShownSeconds = 2.5f;

    public TextLabel? label;
    public GameObject? strip;

    private float _hideAt;

    /// <summary>What the host calls once a screenshot is on disk.</summary>
    public static void Announce(string fileName) => EngineServices.Current.GetOrAdd<Pending>().FileName = fileName;

    /// <summary>Puts the notice, hidden, on <paramref name="canvas"/>: a dark strip under the top row of buttons.</summary>
    public static ScreenshotNotice Build(Transform canvas)
    {
        var rect = SceneUi.Rect("Screenshot Notice", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(960f, 90f));
        var notice = rect.GameObject.AddComponent<ScreenshotNotice>();
        var strip = SceneUi.Fill("Strip", rect);
        SceneUi.Image(strip, SceneUi.Panel, 45f, takesPointer: false);
        notice.label = SceneUi.Label("Text", strip, "", 40f);
        notice.strip = strip.GameObject;
        strip.GameObject.SetActive(false);
        return notice;
    }

    public void Update()
    {
        var announced = EngineServices.Current.GetOrAdd<Pending>();
        var pending = announced.FileName;
        if (pending is not null)
        {
            announced.FileName = null;
            if (label is not null)
            {
                label.Text = Texts.Get(TextKeys.NoticeScreenshot) + pending;
            }

            strip?.SetActive(true);
            _hideAt = Time.UnscaledTime + ShownSeconds;
        }
        else if (strip is not null && strip.ActiveSelf && Time.UnscaledTime >= _hideAt)
        {
            strip.SetActive(false);
        }
    }

    // Set by the host between frames and shown in the next one.
    private sealed class Pending
    {
        public string? FileName;
    }
}
