using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The world-space canvas of a label over a fish or a pad: bottom-centred on its object and tilted to face the camera.</summary>
internal static class LabelCanvas
{
    public static Canvas Create(string name, Transform parent, Vector3 localPosition, Vector2 size)
    {
        var canvas = UIObject.CreateCanvas(name, CanvasRenderMode.WorldSpace, parent: parent);
        var rect = (RectTransform)canvas.Transform;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = size;
        rect.LocalPosition = localPosition;
        rect.LocalEulerAngles = LevelLook.RigAngles;
        rect.LocalScale = new Vector3(LevelLook.LabelScale);
        return canvas;
    }

    /// <summary>Bold white text with a dark outline in a rectangle of the canvas.</summary>
    public static TextLabel Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var rect = SceneUi.Rect(name, parent, anchor, position, size);
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = LevelLook.TextColor;
        label.OutlineColor = LevelLook.TextOutline;
        label.OutlineWidth = fontSize * 0.1f;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
