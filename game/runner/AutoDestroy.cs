using Shoal;

namespace ReefRush;

/// <summary>Destroys its object <see cref="sec"/> seconds after each time it is enabled.</summary>
public sealed class AutoDestroy : Component
{
    public float sec = 1f;

    protected override void OnEnable() => Destroy(GameObject, sec);
}
