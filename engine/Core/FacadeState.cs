using System.Collections.Concurrent;

namespace Shoal;

/// <summary>
/// What the static facades (<see cref="Time"/>, <see cref="Screen"/>, <see cref="Application"/>,
/// <see cref="GameRandom"/>, <see cref="Haptics"/>, <see cref="RenderSettings"/>, <see cref="FontMetrics"/>, <see cref="TextScale"/>,
/// <see cref="AudioBackend"/>, <see cref="AudioListener"/>, <see cref="MainThread"/>, the log file,
/// the render world, the main camera and the debug lines) read and write. Each engine has its own
/// set, made fresh when it starts, so nothing one engine changes reaches the next one, and engines
/// on different threads do not meet. With no engine running the facades use a set of the calling
/// thread's own.
/// </summary>
internal sealed class FacadeState
{
    [ThreadStatic]
    private static FacadeState? t_idle;

    // Time.
    public float FrameDeltaTime;
    public double GameTime;
    public double UnscaledTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public float MaximumDeltaTime = 1f / 3f;
    public int FrameCount;
    public bool InFixedStep;

    // Screen.
    public int ScreenWidth = 1080;
    public int ScreenHeight = 1920;
    public float ScreenDpi = 320f;

    // Application.
    public int TargetFrameRate = 60;
    public string DataPath = "";
    public bool IsHeadless;
    public bool QuitRequested;
    public Action? Quitting;

    // GameRandom: the xoshiro128** state.
    public uint Random0;
    public uint Random1;
    public uint Random2;
    public uint Random3;

    // Haptics.
    public bool HapticsEnabled = true;
    public int VibrationCount;
    public bool HapticsNoted;

    // RenderSettings.
    public Color AmbientColor = new(0.55f, 0.62f, 0.72f);
    public float AmbientIntensity = 1f;

    // Text, sound and drawing.
    public IFontMetrics FontMetrics = ApproximateFontMetrics.Instance;
    public float TextScale = 1f;
    public IAudioBackend AudioBackend = SilentAudioBackend.Instance;
    public float ListenerVolume = 1f;
    public bool ListenerPaused;
    public double AudioPausedTotal;
    public double AudioPausedAt = double.NaN;
    public Camera? MainCamera;
    public readonly List<Camera> Cameras = new();
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<Light> Lights = new();
    public readonly List<DebugLines.Segment> DebugLines = new();

    // Work handed back from other threads, and the log file of this engine's data folder.
    public readonly ConcurrentQueue<Action> MainThreadQueue = new();
    internal LogFileWriter? LogFile;

    // The game's own state for this run.
    public readonly EngineServices Services = new();

    public FacadeState()
    {
        GameRandom.Seed(this, unchecked(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks));
    }

    /// <summary>The set of the engine on the calling thread, else the thread's own.</summary>
    public static FacadeState Active => Engine.CurrentOnThread?.Facades ?? (t_idle ??= new FacadeState());

    /// <summary>Forgets the thread's own set, so that nothing left in it before an engine reaches the time after it.</summary>
    public static void ForgetIdle() => t_idle = null;
}
