using System.Diagnostics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Runs the game in a Raylib window, in four sections: initialise (window, then engine), update
/// (host keys, input, one engine frame), draw, and unload (engine, then window). GPU resources are
/// made after the window opens and unloaded before it closes. The window's own part (opening it,
/// placing it, its first frame) is in WindowHost.Window.cs.
/// </summary>
internal sealed partial class WindowHost
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    private const string Title = "Reef Rush";

    // The window system names the window's class after the title it opens with (GLFW on X11), so
    // it opens with the name a desktop entry and a taskbar know it by, then takes its real title.
    public const string WindowClass = "reef-rush";

    // Small enough for any screen, large enough for the portrait layout to stay usable.
    private const int MinimumWidth = 270;
    private const int MinimumHeight = 480;

    private readonly HostOptions _options;
    private readonly StopRequest _stop;

    // The run's own parts are made after the first frame (see Play), which needs none of them.
    private RunLimits _limits = null!;
    private FrameTimer _timer = null!;
    private FrameCosts _costs = null!;
    private GamepadReader _pads = null!;
    private RunTiming _timing = null!;
    private SceneBuildWatch _scenes = null!;
    private FrameRenderer? _renderer;
    private RaylibInput? _input;
    private RaylibAudioBackend? _audio;
    private RunSession? _session;
    private Splash? _splash;
    private double? _firstFrameMs;
    private TourPictures? _tour;
    private int _framesRun;
    private int _appliedFrameRate = -1;
    private bool _wasMinimised;
    private bool _wasFocused;
    private bool _screenshotKeyPressed;
    private bool _requestedScreenshotSaved;
    private string? _failure;
    private int _saveErrors;
    private long _droppedSteps;
    private ScreenBox _windowed;
    private bool _fullScreen;

    private WindowHost(HostOptions options, StopRequest stop)
    {
        _options = options;
        _stop = stop;
    }

    /// <summary>Runs until the window closes, the game quits or a limit is reached; throws <see cref="HostStartException"/> when no window opens.</summary>
    public static HostResult Run(HostOptions options, StopRequest stop) => new WindowHost(options, stop).Run();

    private HostResult Run()
    {
        // Raylib's messages reach the game's log from here on, whichever thread they come from.
        RaylibLog.Install();

        // Like the level files, the language and the splash's glyphs are made while the window opens.
        var splashGlyphs = StartWorker.Run("Splash", () =>
        {
            StartLanguage.Apply(_options);
            return Splash.Prepare(UiFont.DefaultPath);
        });
        OpenWindow();

        // Quiet from the first frame on, so that standard output is not opened before it (nothing logs an info line until then).
        IDisposable? quiet = null;
        try
        {
            ShowSplash(AwaitStartWork(splashGlyphs));
            quiet = SummaryOnlyOutput.Begin();
            Play();
        }
        finally
        {
            // Glyphs made for a window that never showed; once uploaded, the splash owns them.
            if (splashGlyphs.IsCompletedSuccessfully)
            {
                splashGlyphs.Result.Dispose();
            }

            CloseAudio();
            _splash?.Dispose();
            _renderer?.Dispose();
            _input?.Dispose();
            _input = null;
            Raylib.CloseWindow();
            quiet?.Dispose();
        }

        var summary = RunSummary.FromTimer(_timer, _costs, _firstFrameMs, _timing);
        return new HostResult(summary.With(_session?.Stats, _saveErrors, _droppedSteps), _failure);
    }

    /// <summary>
    /// Everything after the first frame: the engine, the game and its frames. A method of its own, so
    /// that it is compiled after the first frame is on the screen, not before.
    /// </summary>
    private void Play()
    {
        _limits = new RunLimits(_options, _stop);
        _timer = new FrameTimer();
        _costs = new FrameCosts(countAllocations: _options.Bench);
        _pads = new GamepadReader(new RaylibGamepadSource());
        _timing = new RunTiming(_options.TimedFrom, _options.TimedFrames);
        _scenes = new SceneBuildWatch();
        WindowIcon.Apply();
        _input = RaylibInput.Open();

        // The renderer's font metrics and the sound device are installed on the engine, so it comes first.
        using var engine = CreateEngine();
        RestoreWindow(engine.Preferences);
        _renderer = MakeRenderer(_splash);
        _splash = null;
        HostWeather.Prepare(_options, RenderTargets.AreSupported(), HostWeather.RendererName());
        OpenAudio();
        BrowserLauncher.Install();
        engine.Start();
        _session = new RunSession(HostAutoplay.For(_options), _options.Levels);
        _tour = _options.Tour is null ? null : new TourPictures(_options.Tour);
        _session.Begin();
        // Looked up quietly: the demo has no game to follow.
        var game = EngineObject.FindObjectOfType<GameC>();
        if (game != null)
        {
            _timing.Attach(game);
        }

        while (!_limits.AreReached(_framesRun) && !_session.IsOver && !_timing.IsDone && !Raylib.WindowShouldClose() && _scenes.Failure is null)
        {
            RunFrame(engine);
        }

        _failure ??= _scenes.Failure;

        if (_options.Screenshot is not null && !_requestedScreenshotSaved)
        {
            // The run ended before its last planned frame: draw the final state once more to save it.
            Raylib.BeginDrawing();
            Draw();
            Rlgl.DrawRenderBatchActive();
            SaveRequestedScreenshot(_options.Screenshot);
            Raylib.EndDrawing();
        }

        _timing.Detach();
        _session.End();
        _tour?.Dispose();
        if (!KeepsFixedSize)
        {
            new WindowMemory(_windowed, _fullScreen).Save(engine.Preferences);
        }

        engine.Quit();
        _saveErrors = engine.Preferences.SaveErrors;
        _droppedSteps = engine.DroppedPhysicsSteps;
    }

    // A data folder the game cannot use (another copy runs on it, say) is told in the open window too,
    // for a player who started the game without a console to read.
    private Engine CreateEngine()
    {
        try
        {
            return HostEngine.Create(_options, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ScreenDpi(), headless: false, _scenes);
        }
        catch (HostStartException exception)
        {
            StartFailureWindow.Show(exception, _options);
            throw;
        }
    }

    private void RunFrame(Engine engine)
    {
        var minimised = Raylib.IsWindowMinimized();
        WatchWindow(minimised);

        // Game time stands still while minimised, and in the frame after, whose time is the whole pause.
        var frameTime = minimised || _wasMinimised ? 0f : Raylib.GetFrameTime();
        _wasMinimised = minimised;
        ApplyFrameRate();

        var timed = _timing.BeginFrame(out var restart);
        if (restart)
        {
            _timer.Reset();
            _costs.Reset();
        }

        _timer.Recording = timed;
        _costs.BeginFrame(timed);
        _costs.Update.Begin();
        _input!.Poll();
        HandleHostKeys();
        WatchFocus();
        if (!minimised)
        {
            UpdateScreenSize();
        }

        if (_session?.Autoplay is null)
        {
            _input!.Feed(engine.Input, Screen.Height);
            _pads.Feed(engine.Input);
        }
        else
        {
            // The built-in player is the finger; the mouse would fight it.
            _session.BeforeFrame(engine.Input);
        }

        ScriptedClick.Feed(_options.ScriptClicks, _framesRun + 1, engine.Input, Screen.Height);
        engine.Frame(frameTime);
        _pads.Vibrate(Haptics.VibrationCount);
        _session?.AfterFrame();
        _audio?.Update();
        var updateMs = _costs.Update.End();

        _costs.Draw.Begin();
        Raylib.BeginDrawing();
        Draw();

        // Submitting the batch here keeps the drawing calls apart from the present that follows.
        Rlgl.DrawRenderBatchActive();
        var drawMs = _costs.Draw.End();
        _framesRun++;

        // Screenshots read the finished image before it is presented, and are not frame work.
        SaveScreenshots();
        _costs.Present.Begin();
        Raylib.EndDrawing();
        var presentMs = _costs.Present.End();
        _costs.EndFrame();
        _timer.Record(updateMs + drawMs + presentMs);
        _timing.EndFrame(updateMs + drawMs + presentMs);
        DiagnosticsCorner.ReportFrame(updateMs, drawMs);
    }

    /// <summary>Draws one frame: the scene's cameras (or the backdrop when there is none) and the UI canvases on top.</summary>
    private void Draw() => _renderer!.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static FrameRenderer MakeRenderer(Splash? splash)
    {
        try
        {
            return new FrameRenderer(splash, smoothEdges: !Antialiasing.Multisampled);
        }
        catch (ShaderLoadException exception)
        {
            throw new HostStartException($"cannot draw the world: {exception.Message}");
        }
    }

    /// <summary>Plays through the sound device when one opens; the engine stays on the silent backend otherwise.</summary>
    private void OpenAudio()
    {
        _audio = RaylibAudioBackend.TryOpen();
        if (_audio is not null)
        {
            AudioBackend.Current = _audio;
        }
    }

    /// <summary>After the engine is gone (its sources stopped), before the window closes.</summary>
    private void CloseAudio()
    {
        AudioBackend.Current = null;
        _audio?.Dispose();
        _audio = null;
    }

    /// <summary>A player who switches to another window mid-run comes back to a paused game; the built-in player never leaves.</summary>
    private void WatchFocus()
    {
        var focused = Raylib.IsWindowFocused();
        if (_wasFocused && !focused && _session?.Autoplay is null)
        {
            BackRequest.WindowLostFocus();
        }

        _wasFocused = focused;
    }

    private void HandleHostKeys()
    {
        // From the events, not Raylib's per-frame state, so a key tapped within one frame counts.
        if (_input!.KeyWentDown(Key.F11))
        {
            ToggleFullScreen();
        }

        if (_input!.KeyWentDown(Key.F12))
        {
            _screenshotKeyPressed = true;
        }
    }

    private void ApplyFrameRate()
    {
        var target = _options.Bench ? 0 : Application.TargetFrameRate;
        if (target != _appliedFrameRate)
        {
            _appliedFrameRate = target;
            Raylib.SetTargetFPS(target);
        }
    }

    private static void UpdateScreenSize()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width != Screen.Width || height != Screen.Height)
        {
            Screen.Set(width, height, ScreenDpi());
        }
    }

    private static float ScreenDpi() => 96f * Raylib.GetWindowScaleDPI().X;

    private void SaveScreenshots()
    {
        if (_tour is not null && _tour.Failure is null)
        {
            _tour.SavePending();
            _failure ??= _tour.Failure;
        }

        if (_screenshotKeyPressed)
        {
            _screenshotKeyPressed = false;
            var saved = ScreenshotFile.TrySave(ScreenshotFile.NewNameIn(Application.DataPath), out var path);
            if (saved)
            {
                Log.Info($"Screenshot saved to {path}");
                ScreenshotNotice.Announce(Path.GetFileName(path));
            }
            else
            {
                Log.Warning($"Could not save a screenshot to {path}.");
            }
        }

        if (_options.Screenshot is not null && _limits.IsLastFrame(_framesRun))
        {
            SaveRequestedScreenshot(_options.Screenshot);
        }
    }

    private void SaveRequestedScreenshot(string path)
    {
        _requestedScreenshotSaved = true;
        if (!ScreenshotFile.TrySave(path, out var fullPath))
        {
            _failure = $"Could not save the screenshot to {fullPath}: check that its folder can be written.";
        }
    }
}
