namespace Shoal;

/// <summary>
/// The engine: owns the scenes, the objects' lifecycle, the routines, tweens, physics and stores,
/// and runs one frame per <see cref="Frame"/> call in this order:
/// <list type="number">
/// <item>time advances by the scaled, capped frame time;</item>
/// <item>input reported since the last frame is latched;</item>
/// <item>pointer events go to the UI element or 3-D collider under the pointer;</item>
/// <item>zero or more fixed physics steps of 1/60 s run (physics-step calls, the step stream, trigger contacts);</item>
/// <item>components that have not had their first frame get it;</item>
/// <item>per-frame calls run, in a stable order;</item>
/// <item>timed routines that are due resume;</item>
/// <item>tweens advance;</item>
/// <item>deferred destroys take effect, scene loads and unloads progress, stores flush.</item>
/// </list>
/// The host draws after <see cref="Frame"/> returns. An engine belongs to the thread that made it: it is
/// that thread's <see cref="Current"/>, and the static facades (time, screen, random, log file...) and
/// the game's <see cref="Services"/> read and write its own state, made fresh when it starts. Each
/// thread may run an engine of its own (test classes do, side by side), and engines on different
/// threads do not meet; an <see cref="EngineContext"/> lends the engine to another thread.
/// </summary>
public sealed class Engine : IDisposable
{
    private const int MaxPhysicsStepsPerFrame = 30;

    // The thread's engine: one thread-static read for each of the many lookups a frame makes.
    [ThreadStatic]
    private static Engine? t_current;

    // Sized so that the first fish eaten in a run does not grow it then.
    private readonly List<EngineObject> _pendingDestroys = new(64);
    private readonly List<(EngineObject Target, double DueTime)> _timedDestroys = new();
    private double _physicsAccumulator;
    private bool _started;
    private bool _quit;
    private bool _disposed;

    public Engine(EngineOptions options)
    {
        // An engine disposed from another thread is still this thread's until replaced.
        if (t_current is { _disposed: false })
        {
            throw new InvalidOperationException("Another engine is running on this thread; dispose it first.");
        }

        Options = options;
        Clock = new EngineClock(Facades);
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenRunner(Clock);
        Facades.MaximumDeltaTime = options.MaximumDeltaTime;
        Facades.ScreenWidth = Math.Max(1, options.ScreenWidth);
        Facades.ScreenHeight = Math.Max(1, options.ScreenHeight);
        Facades.ScreenDpi = options.ScreenDpi;
        Facades.DataPath = options.DataFolder;
        Facades.IsHeadless = options.Headless;
        GameRandom.Seed(Facades, options.Seed ?? Environment.TickCount);
        t_current = this;
        FacadeState.ForgetIdle();
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            if (options.LogToFile)
            {
                Log.OpenFile(options.DataFolder);
            }

            Scenes = new SceneManagerCore(options.Scenes);
            Preferences = new PreferenceStore(Path.Combine(options.DataFolder, "preferences.json"));
            SecurePreferences = new EncryptedPreferenceStore(options.DataFolder, options.SecurePreferencesKeyLabel);
        }
        catch
        {
            // A failed start (say, a data folder that cannot be made) must not block the next engine.
            Unbind();
            Log.CloseFile(Facades);
            throw;
        }
    }

    /// <summary>The running engine of the calling thread.</summary>
    public static Engine Current => t_current ?? throw new InvalidOperationException("No engine is running on this thread; create one first.");

    /// <summary>True when an engine runs on the calling thread.</summary>
    public static bool IsRunning => t_current is { _disposed: false };

    public EngineOptions Options { get; }

    /// <summary>Where the host reports input between frames.</summary>
    public InputFeed Input { get; } = new();

    /// <summary>Physics steps of a backlog beyond the steps one frame may run, dropped since the start.</summary>
    public long DroppedPhysicsSteps { get; private set; }

    /// <summary>The last frame dropped physics steps: the game runs slower than its fixed step.</summary>
    public bool IsRunningSlowly { get; private set; }

    public PreferenceStore Preferences { get; }

    public EncryptedPreferenceStore SecurePreferences { get; }

    /// <summary>The engine the calling thread reaches; set by an <see cref="EngineContext"/> to lend a thread another's engine.</summary>
    internal static Engine? CurrentOnThread
    {
        get => t_current;
        set => t_current = value;
    }

    /// <summary>The state behind the static facades while this engine is current.</summary>
    internal FacadeState Facades { get; } = new();

    /// <summary>The game's own state for this engine's run, found by type: see <see cref="EngineServices"/>.</summary>
    public EngineServices Services => Facades.Services;

    internal InputState InputState { get; } = new();

    internal SceneManagerCore Scenes { get; }

    internal ComponentRegistry Components { get; } = new();

    /// <summary>The game clock the routines and tweens go by: this engine's own.</summary>
    internal IClock Clock { get; }

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    internal PhysicsWorld Physics { get; } = new();

    internal PointerEventRouter PointerEvents { get; } = new();

    internal FocusNavigator Focus { get; } = new();

    /// <summary>Loads the main scene (build index 0) before the first frame; without a build list, an empty scene is used.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        if (Scenes.BuildListCount > 0)
        {
            Scenes.LoadImmediately(0);
        }
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaSeconds"/> by the host's clock.</summary>
    public void Frame(float unscaledDeltaSeconds)
    {
        Start();
        Time.BeginFrame(unscaledDeltaSeconds);
        Input.LatchInto(InputState);
        PointerEvents.Route();
        Focus.Navigate();
        RunPhysicsSteps();
        Components.RunStarts();
        Components.RunUpdates();
        Routines.Step();
        Tweens.Advance();
        EndFrame();
    }

    /// <summary>Ends the game: raises the quit event and writes every store to disk.</summary>
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        Application.RaiseQuitting();
        FlushStores(quitting: true);
    }

    /// <summary>Quits, unloads every scene and closes the log file; from any thread, which it borrows meanwhile.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        var previous = t_current;
        t_current = this;
        try
        {
            Quit();
            Scenes.UnloadEverything();
        }
        finally
        {
            _disposed = true;
            t_current = ReferenceEquals(previous, this) ? null : previous;
            Log.CloseFile(Facades);
        }
    }

    private void Unbind()
    {
        if (ReferenceEquals(t_current, this))
        {
            t_current = null;
        }
    }

    internal void Destroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            _timedDestroys.Add((target, Clock.GameTime + delaySeconds));
            return;
        }

        switch (target)
        {
            case GameObject gameObject when !gameObject._pendingDestroy:
                gameObject._pendingDestroy = true;
                _pendingDestroys.Add(target);
                break;
            case Component component when !component._pendingDestroy:
                component._pendingDestroy = true;
                _pendingDestroys.Add(target);
                break;
        }
    }

    private void RunPhysicsSteps()
    {
        _physicsAccumulator += Time.DeltaTime;

        // A step is due when the accumulated time reaches it give or take rounding, so that frames of
        // exactly 1/60 s get exactly one step each.
        var steps = 0;
        while (_physicsAccumulator >= Time.FixedDeltaTime - 1e-6 && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Components.RunFixedUpdates();
                Physics.Step();
                InputState.AfterPhysicsStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        // A backlog past the cap is dropped, and counted, so a host can say the game runs slowly.
        IsRunningSlowly = steps == MaxPhysicsStepsPerFrame && _physicsAccumulator >= Time.FixedDeltaTime - 1e-6;
        if (steps == MaxPhysicsStepsPerFrame)
        {
            DroppedPhysicsSteps += (long)((_physicsAccumulator + 1e-6) / Time.FixedDeltaTime);
            _physicsAccumulator = 0;
        }

        InputState.AfterPhysicsSteps(Time.DeltaTime);
    }

    private void EndFrame()
    {
        if (_timedDestroys.Count > 0)
        {
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                if (_timedDestroys[i].DueTime <= Clock.GameTime)
                {
                    var target = _timedDestroys[i].Target;
                    _timedDestroys.RemoveAt(i);
                    Destroy(target, 0f);
                }
            }
        }

        // Destroys requested by OnDestroy calls below are carried out in this same pass.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            Lifecycle.DestroyNow(_pendingDestroys[i]);
        }

        _pendingDestroys.Clear();
        if (Physics.StepStreams.Count > 0)
        {
            Physics.StepStreams.CompleteDestroyed();
        }

        MainThread.RunPending();
        Scenes.ProcessRequests();
        Components.Compact();
        FlushStores();
    }

    private void FlushStores(bool quitting = false)
    {
        if (quitting)
        {
            Preferences.FlushNow();
        }
        else
        {
            Preferences.Flush();
        }

        SecurePreferences.Flush();
    }
}
