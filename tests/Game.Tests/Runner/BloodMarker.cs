namespace ReefRush.Tests.Runner;

/// <summary>Marks the copies of the stage's blood effect so that a test can count them.</summary>
public sealed class BloodMarker : Shoal.Component
{
}
