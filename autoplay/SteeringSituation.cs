namespace ReefRush;

/// <summary>The player's fish as the steering sees it: where it is, its level, how fast it swims, how wide it and its lane are.</summary>
public readonly record struct SteeringSituation(float X, float Z, int Level, float ForwardSpeed, float ClampX, float Radius);
