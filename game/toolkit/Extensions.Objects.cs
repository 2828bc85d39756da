using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class Extensions
{
    public static void SetActive(this Component component) => component.GameObject.SetActive(true);

    public static void SetInactive(this Component component) => component.GameObject.SetActive(false);

    public static void SetActive(this GameObject gameObject) => gameObject.SetActive(true);

    public static void SetInactive(this GameObject gameObject) => gameObject.SetActive(false);

    /// <summary>Puts the transform under <paramref name="parent"/> at its origin, unrotated; the scale is what re-parenting leaves.</summary>
    public static void SetToParent(this Transform transform, Transform parent)
    {
        transform.SetParent(parent);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Destroys the object of every child (at the end of the frame).</summary>
    public static void DestroyAllChild(this Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            EngineObject.Destroy(transform.GetChild(i).GameObject);
        }
    }

    /// <summary>The number of ancestors: 0 for a root.</summary>
    public static int GetParentsCount(this Transform transform)
    {
        var count = 0;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            count++;
        }

        return count;
    }

    /// <summary>The UI rectangle of the component's object, or null when it has none.</summary>
    public static RectTransform? GetRectTransform(this Component component) => component.Transform as RectTransform;

    public static RectTransform SetLeft(this RectTransform rect, float left)
    {
        rect.OffsetMin = rect.OffsetMin with { X = left };
        return rect;
    }

    public static RectTransform SetRight(this RectTransform rect, float right)
    {
        rect.OffsetMax = rect.OffsetMax with { X = -right };
        return rect;
    }

    public static RectTransform SetTop(this RectTransform rect, float top)
    {
        rect.OffsetMax = rect.OffsetMax with { Y = -top };
        return rect;
    }

    public static RectTransform SetBottom(this RectTransform rect, float bottom)
    {
        rect.OffsetMin = rect.OffsetMin with { Y = bottom };
        return rect;
    }
}
