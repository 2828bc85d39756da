namespace Shoal;

/// <summary>Advances every running tween once per frame, after the routines.</summary>
internal sealed class TweenRunner
{
    public void Advance(float deltaSeconds)
    {
    }
}
