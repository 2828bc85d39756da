using System.Numerics;

using Shoal;

namespace ReefRush.Testing;

/// <summary>Shortcuts for building UI trees on a test world's canvas.</summary>
public static class UIBlocks
{
    /// <summary>A rectangle of canvas units placed from its parent's lower-left corner (anchors and pivot at 0).</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = UIObject.RectOf(UIObject.Create(name, parent));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A button with an image at a rectangle, recording its clicks.</summary>
    public static Button ButtonAt(string name, Transform parent, float x, float y, float width, float height, List<string> clicks)
    {
        var rect = Box(name, parent, x, y, width, height);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
