using System.Numerics;

namespace Shoal;

/// <summary>
/// Runs an engine without a window at a fixed frame time, with input scripted per frame. The tests
/// and the host's headless mode both drive the game through it.
/// </summary>
public sealed class HeadlessDriver
{
    private readonly Engine _engine;

    public HeadlessDriver(Engine engine, float frameTimeSeconds = 1f / 60f)
    {
        _engine = engine;
        FrameTimeSeconds = frameTimeSeconds;
    }

    public float FrameTimeSeconds { get; set; }

    /// <summary>Frames run by this driver so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Called before each frame with the frame's number (from 0), to feed input.</summary>
    public Action<int, InputFeed>? Script { get; set; }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTimeSeconds - 1e-4f));

    /// <summary>Runs until the condition holds after a frame; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    public void Step()
    {
        Script?.Invoke(FramesRun, _engine.Input);
        _engine.Frame(FrameTimeSeconds);
        FramesRun++;
    }

    /// <summary>Presses and releases the pointer at one screen point within the next frame.</summary>
    public void Tap(Vector2 screenPosition)
    {
        _engine.Input.PointerDown(screenPosition);
        _engine.Input.PointerUp(screenPosition);
        Step();
    }

    /// <summary>Drags the pointer from one point to another over <paramref name="frames"/> frames, then releases it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        _engine.Input.PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            _engine.Input.PointerMoved(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        _engine.Input.PointerUp(to);
        Step();
    }
}
