using System.Globalization;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>Saves the window as a PNG, named after the screen, each time a new screen comes up; call <see cref="SavePending"/> after drawing.</summary>
internal sealed class TourPictures : IDisposable
{
    private readonly string _folder;
    private readonly List<string> _pending = new();
    private int _saved;

    public TourPictures(string folder)
    {
        _folder = Path.GetFullPath(folder);
        ScreenShown.Shown += OnShown;
    }

    /// <summary>Why the pictures stopped, or null while they are saved.</summary>
    public string? Failure { get; private set; }

    public void SavePending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failure = $"Could not make the tour folder {_folder}: {exception.Message}";
            _pending.Clear();
            return;
        }

        // Two screens in one frame share the frame's picture, each under its own name.
        foreach (var screen in _pending)
        {
            _saved++;
            var name = _saved.ToString("00", CultureInfo.InvariantCulture) + "-" + screen + ".png";
            if (ScreenshotFile.TrySave(Path.Combine(_folder, name), out var path))
            {
                var (pixels, text) = SmallestText.Measure();
                Log.Info($"Tour: {path} ({Screen.Width}x{Screen.Height}; smallest text {pixels:0.0} px: \"{text}\")");
            }
            else
            {
                Failure = $"Could not save the tour picture {path}: check that its folder can be written.";
                break;
            }
        }

        _pending.Clear();
    }

    public void Dispose() => ScreenShown.Shown -= OnShown;

    private void OnShown(string screen) => _pending.Add(screen);
}
