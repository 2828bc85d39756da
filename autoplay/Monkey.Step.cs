using System.Numerics;

namespace ReefRush;

public sealed partial class Monkey
{
    /// <summary>One input of a planned action and the frames to wait before the next.</summary>
    private readonly record struct Step(StepKind Kind, Vector2 Point, int WaitAfter);
}
