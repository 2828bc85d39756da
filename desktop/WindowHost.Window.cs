using System.Diagnostics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>The window itself: how it opens, hidden until its first frame, where it is placed and remembered, and that first frame.</summary>
internal sealed partial class WindowHost
{
    private void OpenWindow()
    {
        // Hidden until its first frame, so that bad level files found meanwhile never flash a window.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | (Antialiasing.Multisampled ? ConfigFlags.Msaa4xHint : 0);
        if (!_options.Bench)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        if (NoWindow.DisplayIsMissing())
        {
            // Bad level files are told first, as when they were read before the window.
            BuildList.AwaitPrepared(_options);
            throw new HostStartException(NoWindow.Explain(null));
        }

        WindowOpeningWatch.Active = true;
        Raylib.InitWindow(StartWidth, StartHeight, WindowClass);
        WindowOpeningWatch.Active = false;
        if (!Raylib.IsWindowReady())
        {
            throw new HostStartException(NoWindow.Explain(null));
        }

        Raylib.SetWindowTitle(Title);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        if (KeepsFixedSize)
        {
            _windowed = new ScreenBox(0, 0, StartWidth, StartHeight);
        }
        else
        {
            var monitor = Raylib.GetCurrentMonitor();
            var position = Raylib.GetMonitorPosition(monitor);
            var screen = new ScreenBox((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            PlaceWindow(WindowPlacement.FirstStart(WorkArea.Of(screen), MinimumWidth, MinimumHeight));
        }

        // Esc is the game's back request, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>
    /// Waits for what was read while the window opened, and shows the window once nothing can stop the
    /// start before its first frame: bad level files end the run here, the window never shown.
    /// </summary>
    private SplashGlyphs AwaitStartWork(Task<SplashGlyphs> splashGlyphs)
    {
        BuildList.AwaitPrepared(_options);
        var glyphs = splashGlyphs.GetAwaiter().GetResult();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return glyphs;
    }

    /// <summary>The demo and timed runs keep one size, so their frames compare with the plain Raylib baseline's and each other's.</summary>
    private bool KeepsFixedSize => _options.Demo || _options.Bench;

    private void PlaceWindow(ScreenBox box)
    {
        Raylib.SetWindowSize(box.Width, box.Height);
        Raylib.SetWindowPosition(box.X, box.Y);
        _windowed = box;
    }

    /// <summary>Puts the window where the last run left it, when that is still on a monitor, and back in full screen if it was.</summary>
    private void RestoreWindow(PreferenceStore preferences)
    {
        if (KeepsFixedSize || WindowMemory.Load(preferences) is not { } memory)
        {
            return;
        }

        var monitors = new List<ScreenBox>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenBox((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        if (WindowPlacement.Remembered(memory.Window, monitors, MinimumWidth, MinimumHeight) is { } box)
        {
            PlaceWindow(box);
        }
        else
        {
            Log.Info($"The window's remembered place {memory.Window} is off every monitor; it opens in the middle of this one.");
        }

        if (memory.FullScreen)
        {
            ToggleFullScreen();
        }
    }

    private void ToggleFullScreen()
    {
        // Borderless keeps the desktop's video mode; the layout is fitted inside it.
        Raylib.ToggleBorderlessWindowed();
        _fullScreen = !_fullScreen;
    }

    /// <summary>The windowed size and place, kept while not in full screen, so full screen never overwrites them.</summary>
    private void WatchWindow(bool minimised)
    {
        if (_fullScreen || minimised)
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        _windowed = new ScreenBox((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// The first frame, drawn before the engine, the fonts and the sprites are made: the game's name
    /// over the water, so the window never opens black or empty.
    /// </summary>
    private void ShowSplash(SplashGlyphs glyphs)
    {
        _splash = new Splash(glyphs);
        Raylib.BeginDrawing();
        _splash.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        _firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
