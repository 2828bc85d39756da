using System.Diagnostics;
using System.Globalization;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// Frame times (whole frame, update, drawing, present) and steady-frame allocations, printed as the same JSON
/// fields the game prints after a bench run, so the two lines can be set side by side.
/// </summary>
internal sealed class FrameStats(int frames)
{
    public const int WarmUpFrames = 60;

    private readonly double[] _frameMs = new double[frames];
    private readonly double[] _updateMs = new double[frames];
    private readonly double[] _drawMs = new double[frames];
    private readonly double[] _presentMs = new double[frames];
    private long _frameStart;
    private long _drawStart;
    private long _presentStart;
    private long _bytesAtFrameStart;
    private long _allocatedBytes;
    private int _count;

    public void BeginFrame()
    {
        _bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void BeginDraw()
    {
        _drawStart = Stopwatch.GetTimestamp();
        _updateMs[_count] = Stopwatch.GetElapsedTime(_frameStart, _drawStart).TotalMilliseconds;
    }

    /// <summary>Drawing is done (the batch submitted); what follows until <see cref="EndFrame"/> is the present.</summary>
    public void EndDraw()
    {
        _presentStart = Stopwatch.GetTimestamp();
        _drawMs[_count] = Stopwatch.GetElapsedTime(_drawStart, _presentStart).TotalMilliseconds;
    }

    /// <summary>Called after EndDrawing; a screenshot taken between <see cref="EndDraw"/> and here is not counted.</summary>
    public void BeginPresent() => _presentStart = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        var end = Stopwatch.GetTimestamp();
        _presentMs[_count] = Stopwatch.GetElapsedTime(_presentStart, end).TotalMilliseconds;
        _frameMs[_count] = _updateMs[_count] + _drawMs[_count] + _presentMs[_count];
        if (_count >= WarmUpFrames)
        {
            _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtFrameStart;
        }

        _count++;
    }

    public string ToJson()
    {
        var measured = _count - WarmUpFrames;
        var allocated = measured > 0 ? Number((double)_allocatedBytes / measured, 1) : "null";
        return $"{{\"frames\":{_count},\"meanFrameMs\":{Number(Mean(_frameMs), 3)},\"p99FrameMs\":{Number(Percentile99(_frameMs), 3)}," +
               $"\"meanUpdateMs\":{Number(Mean(_updateMs), 3)},\"meanDrawMs\":{Number(Mean(_drawMs), 3)},\"meanPresentMs\":{Number(Mean(_presentMs), 3)},\"allocatedBytesPerFrame\":{allocated}}}";
    }

    private double Mean(double[] values) => _count == 0 ? 0 : values.AsSpan(0, _count).ToArray().Average();

    private double Percentile99(double[] values)
    {
        if (_count == 0)
        {
            return 0;
        }

        var sorted = values.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Max(0, (int)Math.Ceiling(0.99 * _count) - 1)];
    }

    private static string Number(double value, int digits) => Math.Round(value, digits).ToString(CultureInfo.InvariantCulture);
}
