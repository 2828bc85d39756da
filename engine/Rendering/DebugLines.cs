using System.Numerics;

namespace Shoal;

/// <summary>
/// Line segments in world space that game code adds as a development aid and a host may draw over
/// the scene. A segment shows in the frame it was added in and for its duration of game time after.
/// Lines belong to the engine that was running when they were added.
/// </summary>
public static class DebugLines
{
    private static readonly Predicate<Segment> HasExpired = static s => Time.FrameCount > s.Frame && Time.GameTimePrecise >= s.Until;

    /// <summary>The segments to draw now; expired ones are dropped first.</summary>
    public static IReadOnlyList<Segment> Current => Pruned();

    public static void Add(Vector3 from, Vector3 to) => Add(from, to, Color.White);

    public static void Add(Vector3 from, Vector3 to, Color color, float durationSeconds = 0f)
    {
        var duration = durationSeconds > 0f ? durationSeconds : 0f;
        Pruned().Add(new Segment(from, to, color, Time.FrameCount, Time.GameTimePrecise + duration));
    }

    public static void Clear() => FacadeState.Active.DebugLines.Clear();

    private static List<Segment> Pruned()
    {
        var lines = FacadeState.Active.DebugLines;
        if (lines.Count > 0)
        {
            lines.RemoveAll(HasExpired);
        }

        return lines;
    }

    /// <summary>One segment: its ends, its colour, the frame it was added in and the game time it shows until.</summary>
    public readonly record struct Segment(Vector3 From, Vector3 To, Color Color, int Frame, double Until);
}
