using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>Clears the screen (or the effect image) to a camera's background: its colour, or its vertical gradient.</summary>
internal static class CameraBackground
{
    public static void Draw(Shoal.Camera camera, int width, int height, WorldRecording? recording)
    {
        if (camera.BackgroundGradientTop is { } top && camera.BackgroundGradientBottom is { } bottom)
        {
            // Clearing also empties the depth buffer; the gradient then covers the colour.
            Raylib.ClearBackground(RaylibColors.Opaque(bottom));
            Raylib.DrawRectangleGradientV(0, 0, width, height, RaylibColors.Opaque(top), RaylibColors.Opaque(bottom));
            Record(recording, RaylibColors.Opaque(top), RaylibColors.Opaque(bottom));
        }
        else
        {
            Raylib.ClearBackground(RaylibColors.Opaque(camera.BackgroundColor));
            Record(recording, RaylibColors.Opaque(camera.BackgroundColor), RaylibColors.Opaque(camera.BackgroundColor));
        }
    }

    private static void Record(WorldRecording? recording, Color top, Color bottom)
    {
        if (recording is not null)
        {
            recording.BackgroundTop = top;
            recording.BackgroundBottom = bottom;
        }
    }
}
