using Shoal;

namespace ReefRush;

/// <summary>Keeps a canvas group as opaque as a graphic, so text on a fading image fades with it.</summary>
public sealed class AlphaFollower : Component, IUpdatable
{
    public Graphic? source;
    public CanvasGroup? group;

    public void Update()
    {
        if (source is not null && group is not null)
        {
            group.Alpha = source.Color.A;
        }
    }
}
