using Shoal;

namespace ReefRush;

/// <summary>A marker that groups objects while a scene is put together; at run time it hands its children to the scene's top level.</summary>
public sealed class Spliter : Component, IUpdatable
{
    public Color textColor = new(1f, 1f, 1f, 1f);
    public Color backgroundColor = new(0f, 0f, 0f, 1f);
    public TextAlignment textAlignment = TextAlignment.MiddleCenter;
    public bool extend;

    public Color TextColor => textColor;

    public Color BackgroundColor => backgroundColor;

    public TextAlignment TextAlignment => textAlignment;

    public bool Extend => extend;

    public void Update()
    {
        while (Transform.ChildCount > 0)
        {
            Transform.GetChild(Transform.ChildCount - 1).SetParent(null);
        }
    }
}
