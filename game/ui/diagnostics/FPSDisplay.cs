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

        var fps = (int)(1f / seconds);

        // The same number twice would make the same text again for nothing.
        if (fps != _shown)
        {
            _shown = fps;
            display_Text.Text = fps.ToString(CultureInfo.InvariantCulture);
        }
    }
}
