using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>Shows the frame rate of the last frame, from its real duration, every frame.</summary>
public sealed class FPSDisplay : Component, IUpdatable
{
    public PlainText? display_Text;

    private int _shown = -1;

    public void Update()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (display_Text is null || seconds <= 0f)
        {
            return;
        }

        // A frame of exactly 1/60 s reads as 59.99996 in floats; the small nudge keeps it 60.
        var fps = (int)((1.0 / seconds) + 0.001);

        // The same number twice would make the same text again for nothing.
        if (fps != _shown)
        {
            _shown = fps;
            display_Text.Text = fps.ToString(CultureInfo.InvariantCulture);
        }
    }
}
