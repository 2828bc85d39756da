using System.Diagnostics;

namespace ReefRush.Desktop;

/// <summary>
/// Times the work of each frame. Times are kept as a histogram so that a run of any length costs
/// fixed memory and no allocation per frame.
/// </summary>
internal sealed class FrameTimer
{
    private const double BucketMs = 0.01;
    // Half a second: whole frames of a software renderer on a busy machine run past 100 ms.
    private const int BucketCount = 50_000;

    private readonly int[] _buckets = new int[BucketCount];
    private long _start;
    private double _totalMs;

    public int Count { get; private set; }

    public double MaxMs { get; private set; }

    public double MeanMs => Count == 0 ? 0 : _totalMs / Count;

    public double LastMs { get; private set; }

    /// <summary>False while frames run that the figures do not cover: their times are measured, not kept.</summary>
    public bool Recording { get; set; } = true;

    public void Begin() => _start = Stopwatch.GetTimestamp();

    /// <summary>Records the time since <see cref="Begin"/> and returns it.</summary>
    public double End()
    {
        var milliseconds = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        Record(milliseconds);
        return milliseconds;
    }

    public void Record(double milliseconds)
    {
        if (!Recording)
        {
            return;
        }

        Count++;
        LastMs = milliseconds;
        _totalMs += milliseconds;
        MaxMs = Math.Max(MaxMs, milliseconds);

        // Frames slower than the histogram reaches share its last bucket; the maximum keeps their size.
        var bucket = (int)Math.Min(milliseconds / BucketMs, BucketCount - 1);
        _buckets[bucket]++;
    }

    /// <summary>Forgets every frame recorded so far.</summary>
    public void Reset()
    {
        Array.Clear(_buckets);
        Count = 0;
        _totalMs = 0;
        MaxMs = 0;
        LastMs = 0;
    }

    /// <summary>The frame time that <paramref name="fraction"/> of the frames stay within, to the histogram's resolution.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (var i = 0; i < BucketCount; i++)
        {
            seen += _buckets[i];
            if (seen >= rank)
            {
                return Math.Min((i + 1) * BucketMs, MaxMs);
            }
        }

        return MaxMs;
    }
}
