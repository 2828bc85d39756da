using System.Numerics;

namespace ReefRush;

/// <summary>Where the shark waits, relative to the finish line, and its yaw in degrees (180 faces back down the track).</summary>
public readonly record struct SharkPlacement(Vector3 Position, float Yaw);
