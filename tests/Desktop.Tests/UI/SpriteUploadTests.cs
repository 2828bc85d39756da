using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class SpriteUploadTests
{
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);
    private static readonly Raylib_cs.Color Magenta = new(255, 0, 255, 255);

    [WindowFact]
    public void TheHostDrawsTheSpritesTheEngineIsGivenAndNoOthers()
    {
        // The left half of the square, and a second picture under the same name that must not win.
        var half = new SpritePictureBuilder("half").Box(0, 0, 256, 512, 0, Shoal.Color.White).Build(Shoal.Color.White);
        var impostor = new SpritePictureBuilder("half").Disc(256, 256, 256, Shoal.Color.White).Build(Shoal.Color.White);
        using var log = Log.Capture();
        using var window = new UiWindow(540, 960, () =>
        {
            var canvas = UiScene.Canvas().Transform;

            // Canvas units are two pixels: these squares span pixels 50..150 and 250..350 across, 360..460 down.
            UiScene.Image(UiScene.Box(canvas, 100f, 1000f, 200f, 200f), new Shoal.Color(0f, 1f, 0f)).Sprite = "half";
            UiScene.Image(UiScene.Box(canvas, 500f, 1000f, 200f, 200f), Shoal.Color.White).Sprite = Sprites.Circle;
        }, sprites: [half, impostor]);

        using var first = new ScreenPixels(window.Render(Black));
        using var second = new ScreenPixels(window.Render(Black));

        // Green in the left half up to its corner, where the impostor's disc would leave black.
        Assert.Equal(new Raylib_cs.Color(0, 255, 0, 255), first.At(70, 380));
        Assert.Equal(new Raylib_cs.Color(0, 255, 0, 255), first.At(53, 363));
        Assert.Equal(Black, first.At(130, 380));
        Assert.Equal(Magenta, first.At(300, 410));
        Assert.Equal(Magenta, second.At(300, 410));

        var warnings = log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("two sprites called \"half\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"circle\"", StringComparison.Ordinal) && w.Contains("Known sprites: half.", StringComparison.Ordinal));
    }
}
