/*
 * Runs the demo in its own host process, has it save a screenshot and judges the picture by its
 * pixels. Screenshot starts the process and reads the PNG, while a headless DemoWorldRun of the
 * same scene tells where the sphere, buttons and labels lie. Pixel and CountNear turn those screen
 * points into image pixels, and IsClose and IsPink compare colours packed as 0xRRGGBB. The layout
 * must have the same size as the picture, or the points looked up miss their targets.
 */
using System.Numerics;
using ReefRush.Demo;
using Shoal;

namespace ReefRush.Desktop.Tests.Demo;

public sealed class DemoWindowTests : IDisposable
{
    private const int Frames = 60;
    /// <summary>
    /// Must stay below Frames, so that the click falls inside the run and frames remain for it to
    /// take effect.
    /// </summary>
    private const int ClickFrame = 20;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void TheDemoShowsItsShapesLabelsAndButtons()
    {
        var (image, run) = Screenshot("demo.png");
        // The layout takes its size from the picture, so the lookups hold for whatever size the
        // window had.
        using var layout = new DemoWorldRun(image.Width, image.Height);

        // The large sphere in the middle: lit pink, not the sand or the water around it.
        var hero = Pixel(image, layout, layout.HeroCentre());
        Assert.True(IsPink(hero), $"The middle of the view is {Describe(hero)}, not the pink sphere.");

        foreach (var (text, colour) in Buttons)
        {
            // The point lies beside the label because the button's centre could fall on a letter
            // instead of the fill.
            var inside = Pixel(image, layout, BesideLabel(layout.ButtonRect(text)));
            Assert.True(IsClose(inside, colour, 40), $"Button '{text}' shows {Describe(inside)} beside its label, not {Describe(colour)}.");
        }

        // Letters cover only part of their rectangle, so one sampled point could miss them.
        // Counting the pixels near the letters' colour needs no knowledge of the glyph shapes.
        Assert.True(CountNear(image, layout, layout.LabelRect(DemoContent.Title), Rgb(DemoPalette.Title), 40) > 200, "The title's yellow letters are missing.");
        Assert.True(CountNear(image, layout, layout.LabelRect(DemoContent.CyrillicText), 0xFFFFFF, 40) > 100, "The Cyrillic line's letters are missing.");
        Assert.True(CountNear(image, layout, Grow(layout.LabelRect("Pearl"), 8f), 0xFFFFFF, 40) > 20, "The tag over the sphere is missing.");
        Assert.True(CountNear(image, layout, layout.LabelRect("Aa 24"), 0xFFFFFF, 60) > 10, "The smallest text size is missing.");

        // The water's gradient shows above the island.
        Assert.True(IsClose(image.PixelAt(2, 2), Rgb(DemoPalette.WaterTop), 30), $"The top corner is {Describe(image.PixelAt(2, 2))}.");
    }

    [WindowFact]
    public void AScriptedClickOnTheToggleHidesTheShapesAndRecoloursTheButton()
    {
        // Here the layout comes before the run, because the click's pixel has to be on the command
        // line. It therefore uses the default size, and the width check after the run catches a
        // window of another width.
        using var layout = new DemoWorldRun();
        var toggle = layout.ButtonRect(DemoScreen.HideText);
        var (image, _) = Screenshot("clicked.png", "--script-click", layout.ClickArgument(toggle.Center, ClickFrame));
        Assert.Equal(layout.Width, image.Width);

        // The click goes only to the host process. The headless layout still has its shapes and
        // its old button label, so it can say where the hidden sphere would be.
        var hero = Pixel(image, layout, layout.HeroCentre());
        Assert.False(IsPink(hero), $"The sphere is still drawn after the shapes were hidden ({Describe(hero)}).");
        var button = Pixel(image, layout, BesideLabel(toggle));
        Assert.True(IsClose(button, Rgb(DemoPalette.ShapesHiddenButton), 40), $"The toggle shows {Describe(button)} after the click.");

        // The other buttons are as they were.
        var sound = Pixel(image, layout, BesideLabel(layout.ButtonRect(DemoScreen.SoundText)));
        Assert.True(IsClose(sound, Rgb(DemoPalette.SoundButton), 40), $"The sound button shows {Describe(sound)}.");
    }

    [WindowFact]
    public void WithOrWithoutASoundDeviceTheDemoRunsAndAMissingDeviceIsOneLine()
    {
        var (_, run) = Screenshot("sound.png");

        // The sound libraries' own complaints about a missing device stay out of the output.
        var lines = run.Output.Split('\n').Count(line => line.Contains(RaylibAudioBackend.NoDeviceMessage));
        // No such line appears when a sound device is there and one when it is missing, so both
        // kinds of machine pass.
        Assert.True(lines <= 1, run.ToString());
        Assert.DoesNotContain("ALSA", run.Error);
        Assert.Equal(Frames, run.Summary().GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// The buttons' label texts and fill colours before any click. The text is also the key for
    /// ButtonRect, which throws when no button carries it.
    /// </summary>
    private static readonly (string Text, uint Colour)[] Buttons =
    [
        (DemoScreen.SoundText, Rgb(DemoPalette.SoundButton)),
        (DemoScreen.HideText, Rgb(DemoPalette.ShapesButton)),
        (DemoScreen.MusicOffText, Rgb(DemoPalette.MusicOffButton)),
        (DemoScreen.PopText, Rgb(DemoPalette.PopButton)),
    ];

    private (PngImage Image, HostRun Run) Screenshot(string name, params string[] extra)
    {
        var shot = _folder.File(name);
        var run = HostProcess.Run(["--demo", "--frames", $"{Frames}", "--screenshot", shot, "--data-dir", _folder.File("data"), .. extra]);
        // The exit code is checked before the picture is read, so a failed run reports its own
        // output instead of a missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        return (PngImage.Read(shot), run);
    }

    /// <summary>A point inside a button, left of its centred label and clear of its outline.</summary>
    private static Vector2 BesideLabel(Rect button) => new(button.X + (button.Width * 0.08f), button.Center.Y);

    /// <summary>
    /// Moves each side out by the given amount: a 100 by 20 rectangle grown by 8 becomes 116 by 36
    /// around the same centre.
    /// </summary>
    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));

    private static uint Pixel(PngImage image, DemoWorldRun layout, Vector2 screenPoint)
    {
        var (x, y) = layout.ToImage(screenPoint);
        return image.PixelAt(x, y);
    }

    /// <summary>
    /// Steps through whole screen points, with the upper edges left out. Points that fall outside
    /// the picture are skipped, so a label that is partly off screen counts only by its visible
    /// part.
    /// </summary>
    private static int CountNear(PngImage image, DemoWorldRun layout, Rect screenRect, uint colour, int tolerance)
    {
        var count = 0;
        for (var sy = (int)screenRect.YMin; sy < (int)screenRect.YMax; sy++)
        {
            for (var sx = (int)screenRect.XMin; sx < (int)screenRect.XMax; sx++)
            {
                var (x, y) = layout.ToImage(new Vector2(sx, sy));
                if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && IsClose(image.PixelAt(x, y), colour, tolerance))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Scales each channel from 0..1 to 0..255 and packs them with red highest; alpha is dropped.
    /// For example (1, 0.5, 0) gives 255, 128 and 0, which is 0xFF8000.
    /// </summary>
    private static uint Rgb(Shoal.Color colour) =>
        (uint)(Math.Round(colour.R * 255) * 65536 + Math.Round(colour.G * 255) * 256 + Math.Round(colour.B * 255));

    /// <summary>
    /// Each channel must be within the tolerance by itself, the limit included. With 40, 0xFF8000
    /// and 0xE0A010 are close, as they differ by 31, 32 and 16.
    /// </summary>
    private static bool IsClose(uint a, uint b, int tolerance) =>
        Math.Abs(Channel(a, 16) - Channel(b, 16)) <= tolerance
        && Math.Abs(Channel(a, 8) - Channel(b, 8)) <= tolerance
        && Math.Abs(Channel(a, 0) - Channel(b, 0)) <= tolerance;

    /// <summary>The sphere's pink, lit or shaded: far more red than green. Sand and water are not.</summary>
    private static bool IsPink(uint pixel) => Channel(pixel, 16) > 150 && Channel(pixel, 16) - Channel(pixel, 8) > 70;

    /// <summary>
    /// Shift 16 reads red, 8 green and 0 blue. The result is an int because the callers subtract
    /// channels, and a uint difference would wrap round instead of going negative.
    /// </summary>
    private static int Channel(uint pixel, int shift) => (int)((pixel >> shift) & 0xFF);

    private static string Describe(uint pixel) => $"#{pixel:X6}";
}
