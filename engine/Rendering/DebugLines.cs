using System.Numerics;

namespace Shoal;

/// <summary>
/// Line segments in world space that game code adds as a development aid and a host may draw over
/// the scene. A segment shows in the frame it was added in and for its duration of game time after.
/// </summary>
public static class DebugLines
{
    private static readonly List<Segment> Lines = new();
    private static readonly Predicate<Segment> HasExpired = static s => Time.FrameCount > s.Frame && Time.GameTimePrecise >= s.Until;
    private static Engine? _owner;

    /// <summary>The segments to draw now; expired ones are dropped first.</summary>
    public static IReadOnlyList<Segment> Current
    {
        get
        {
            Prune();
            return Lines;
        }
    }

    public static void Add(Vector3 from, Vector3 to) => Add(from, to, Color.White);

    public static void Add(Vector3 from, Vector3 to, Color color, float durationSeconds = 0f)
    {
        Prune();
        var duration = durationSeconds > 0f ? durationSeconds : 0f;
        Lines.Add(new Segment(from, to, color, Time.FrameCount, Time.GameTimePrecise + duration));
    }

    public static void Clear() => Lines.Clear();

    private static void Prune()
    {
        // Lines belong to the engine that was running when they were added.
        var engine = Engine.IsRunning ? Engine.Current : null;
        if (!ReferenceEquals(engine, _owner))
        {
            _owner = engine;
            Lines.Clear();
        }

        if (Lines.Count > 0)
        {
            Lines.RemoveAll(HasExpired);
        }
    }

    /// <summary>One segment: its ends, its colour, the frame it was added in and the game time it shows until.</summary>
    public readonly record struct Segment(Vector3 From, Vector3 To, Color Color, int Frame, double Until);
}
