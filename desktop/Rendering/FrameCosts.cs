namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The cost of each frame split into its update, its drawing and its present (Raylib's EndDrawing,
/// where a software renderer does much of its work and a capped frame rate waits), and, in a bench run, the managed
/// memory the frame work allocates once the first frames (loading, first uploads) are past.
/// </summary>
internal sealed class FrameCosts(bool countAllocations)
{
    public const int WarmUpFrames = 60;

    private long _bytesAtFrameStart;
    private long _allocatedBytes;
    private int _frames;
    private int _measuredFrames;
    private bool _timed = true;

    public FrameTimer Update { get; } = new();

    public FrameTimer Draw { get; } = new();

    public FrameTimer Present { get; } = new();

    /// <summary>Bytes allocated per frame after the warm-up; null when not counted or no frame was past it.</summary>
    public double? AllocatedBytesPerFrame => countAllocations && _measuredFrames > 0 ? (double)_allocatedBytes / _measuredFrames : null;

    /// <summary>Forgets every frame so far: the figures start again, warm-up included.</summary>
    public void Reset()
    {
        Update.Reset();
        Draw.Reset();
        Present.Reset();
        _allocatedBytes = 0;
        _frames = 0;
        _measuredFrames = 0;
    }

    /// <summary>Starts a frame; one not <paramref name="timed"/> is measured but kept out of the figures.</summary>
    public void BeginFrame(bool timed = true)
    {
        _timed = timed;
        Update.Recording = timed;
        Draw.Recording = timed;
        Present.Recording = timed;
        if (countAllocations)
        {
            _bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    public void EndFrame()
    {
        if (!_timed)
        {
            return;
        }

        _frames++;
        if (countAllocations && _frames > WarmUpFrames)
        {
            _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtFrameStart;
            _measuredFrames++;
        }
    }
}
