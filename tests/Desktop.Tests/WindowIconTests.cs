/*
 * Checks the window icon twice: as WindowIcon paints it, and as it lies in the install folder next
 * to the desktop entry and the installer. The painted icon goes through a PNG file, which PngImage
 * reads back so that single pixels can be compared.
 */
using Raylib_cs;

namespace ReefRush.Desktop.Tests;

public sealed class WindowIconTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Set REEF_RUSH_WRITE_ICON=PATH to save the painted icon there, for the install folder.</summary>
    [WindowFact]
    public void TheIconIsARoundPictureOnATransparentSquare()
    {
        // With the variable set, the picture is written to that path, outside the temporary
        // folder, and the same checks then run on it.
        var path = Environment.GetEnvironmentVariable("REEF_RUSH_WRITE_ICON") ?? _folder.File("icon.png");
        TestDisplay.Run(64, 64, () =>
        {
            var image = WindowIcon.Paint();
            Raylib.ExportImage(image, path);
            // Raylib keeps image pixels in unmanaged memory, which the garbage collector does not
            // free.
            Raylib.UnloadImage(image);
        });

        var icon = PngImage.Read(path);
        Assert.Equal((WindowIcon.Size, WindowIcon.Size), (icon.Width, icon.Height));
        Assert.Equal(4, icon.Channels);
        // The corner must be clear, while the centre and a point 20 pixels below the top edge are
        // solid: together they tell a disc from a full square.
        Assert.Equal(0, Alpha(icon, 2, 2));
        Assert.Equal(255, Alpha(icon, WindowIcon.Size / 2, WindowIcon.Size / 2));
        Assert.Equal(255, Alpha(icon, WindowIcon.Size / 2, 20));
        Assert.NotEqual(icon.PixelAt(WindowIcon.Size / 2, WindowIcon.Size / 2), icon.PixelAt(WindowIcon.Size / 2, 20));
    }

    [Fact]
    public void TheInstallFolderCarriesTheIconTheDesktopEntryAndTheInstaller()
    {
        var install = Path.Combine(AppContext.BaseDirectory, "install");
        var entry = File.ReadAllText(Path.Combine(install, "reef-rush.desktop"));
        // Linux desktops match a running window to its entry by this class, so the two names have
        // to change together.
        Assert.Contains("StartupWMClass=" + WindowHost.WindowClass, entry);
        Assert.Contains("Icon=reef-rush", entry);
        Assert.Equal((WindowIcon.Size, WindowIcon.Size), (PngImage.Read(Path.Combine(install, "reef-rush.png")).Width, WindowIcon.Size));
        Assert.True(File.Exists(Path.Combine(install, "install.sh")));
    }

    /// <summary>
    /// Pixels lie row by row with four bytes each, alpha last: in an image 64 wide, (2, 1) is at
    /// (64 + 2) * 4 + 3 = 267. This holds only for four channels, which the test checks first.
    /// </summary>
    private static int Alpha(PngImage image, int x, int y) => image.Pixels[((y * image.Width) + x) * 4 + 3];
}
