using System.Numerics;

namespace ReefRush;

/// <summary>One finish point: where a fish ends its run, relative to the finish line, and how long the move there takes.</summary>
public readonly record struct FinishPointData(Vector3 Position, float Time);
