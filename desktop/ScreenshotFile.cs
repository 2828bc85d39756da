using Raylib_cs;

namespace ReefRush.Desktop;

/// <summary>Saves what the window shows as a PNG file. Call after drawing, before the frame is presented.</summary>
internal static class ScreenshotFile
{
    /// <summary>Saves to <paramref name="path"/> (made absolute: Raylib alone would resolve it against the working folder).</summary>
    public static bool TrySave(string path, out string fullPath)
    {
        fullPath = Path.GetFullPath(path);

        // The image is written by name, so a link planted there would have it written elsewhere.
        if (new FileInfo(fullPath).LinkTarget is not null)
        {
            return false;
        }

        try
        {
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new file name in <paramref name="folder"/> for a screenshot taken now.</summary>
    public static string NewNameIn(string folder)
    {
        var stem = $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path) || new FileInfo(path).LinkTarget is not null; n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }

        return path;
    }
}
