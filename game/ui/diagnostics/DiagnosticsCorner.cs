using System.Globalization;
using System.Numerics;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// F3 shows or hides a corner with the frame counter, the last frame's rate, the mean update and
/// draw times that the host reports, and the physics steps the engine dropped on slow frames. It
/// sits at the top left under the level label's button, where no button lies in any window shape.
/// Hidden, it costs nothing.
/// </summary>
public sealed class DiagnosticsCorner : Component, IUpdatable
{
    public const string CornerName = "Diagnostics";

    private const float RefreshSeconds = 0.5f;

    public Key toggleKey = Key.F3;
    public GameObject? corner;
    public PlainText? timesText;

    private float _sinceRefresh;

    /// <summary>The host's measure of one frame's update and draw work, in milliseconds.</summary>
    public static void ReportFrame(double updateMs, double drawMs)
    {
        var reported = Reported;
        reported.UpdateMs += updateMs;
        reported.DrawMs += drawMs;
        reported.Frames++;
    }

    private static FrameTimes Reported => EngineServices.Current.GetOrAdd<FrameTimes>();

    public static DiagnosticsCorner Build(Transform canvas)
    {
        var holder = SceneUi.Rect(CornerName, canvas, new Vector2(0f, 1f), new Vector2(16f, -330f), new Vector2(420f, 290f));
        var diagnostics = holder.GameObject.AddComponent<DiagnosticsCorner>();
        var panel = SceneUi.Fill("Corner", holder);
        SceneUi.Image(panel, SceneUi.Ink.WithAlpha(0.75f), 16f, takesPointer: false);
        diagnostics.corner = panel.GameObject;

        var counter = SceneUi.Label("Counter", SceneUi.Rect("Counter Row", panel, new Vector2(0f, 1f), new Vector2(16f, -8f), new Vector2(190f, 56f)), "--", 44f);
        counter.Alignment = TextAlignment.MiddleLeft;
        panel.GameObject.AddComponent<FPSCounter>().counterText = counter;
        Text(panel, "Counter Caption", new Vector2(16f, -64f), new Vector2(190f, 36f), "frames / s", 26f);

        var display = Text(panel, "Frame Rate", new Vector2(214f, -8f), new Vector2(190f, 56f), "--", 44f);
        panel.GameObject.AddComponent<FPSDisplay>().display_Text = display;
        Text(panel, "Frame Rate Caption", new Vector2(214f, -64f), new Vector2(190f, 36f), "last frame", 26f);
        diagnostics.timesText = Text(panel, "Times", new Vector2(16f, -116f), new Vector2(390f, 160f), "", 34f);
        panel.GameObject.SetActive(false);
        return diagnostics;
    }

    public void Update()
    {
        if (Input.GetKeyDown(toggleKey) && corner is not null)
        {
            corner.SetActive(!corner.ActiveSelf);
            _sinceRefresh = RefreshSeconds;
        }

        if (corner is null || !corner.ActiveSelf || timesText is null)
        {
            return;
        }

        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds)
        {
            return;
        }

        _sinceRefresh = 0f;
        var dropped = Engine.Current.DroppedPhysicsSteps;
        var reported = Reported;
        timesText.Text = reported.Frames == 0
            ? string.Format(CultureInfo.InvariantCulture, "update -- ms\ndraw -- ms\ndropped steps {0}", dropped)
            : string.Format(CultureInfo.InvariantCulture, "update {0:0.00} ms\ndraw {1:0.00} ms\ndropped steps {2}", reported.UpdateMs / reported.Frames, reported.DrawMs / reported.Frames, dropped);
        reported.UpdateMs = 0;
        reported.DrawMs = 0;
        reported.Frames = 0;
    }

    private static PlainText Text(RectTransform panel, string name, Vector2 position, Vector2 size, string initial, float fontSize)
    {
        var rect = SceneUi.Rect(name, panel, new Vector2(0f, 1f), position, size);
        var text = rect.GameObject.AddComponent<PlainText>();
        text.Text = initial;
        text.FontSize = fontSize;
        text.Color = SceneUi.Paper;
        text.Alignment = TextAlignment.TopLeft;
        // Lets the pointer reach whatever lies beneath the text.
        text.RaycastTarget = false;
        return text;
    }

    // The engine's: the host adds to them every frame.
    private sealed class FrameTimes
    {
        public double UpdateMs;
        public double DrawMs;
        public int Frames;
    }
}
