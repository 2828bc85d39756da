namespace Shoal;

/// <summary>Makes UI objects: scene objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UIObject
{
    /// <summary>A UI object in the scene being built (else the active scene), at its root or under <paramref name="parent"/>.</summary>
    public static GameObject Create(string name, Transform? parent = null) =>
        new(name, parent, new RectTransform(), parent is null ? Engine.Current.Scenes.SceneForNewObjects : null);

    /// <summary>A UI template: outside every scene, copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name, Transform? parent = null) =>
        new(name, parent, new RectTransform(), null);

    /// <summary>A root canvas object with its canvas.</summary>
    public static Canvas CreateCanvas(string name, CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay, int sortOrder = 0, Transform? parent = null)
    {
        var gameObject = Create(name, parent);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.RenderMode = renderMode;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The rectangle of a UI object; throws for an object made without one.</summary>
    public static RectTransform RectOf(GameObject gameObject) =>
        gameObject.Transform as RectTransform
        ?? throw new ArgumentException($"{gameObject.Name} is not a UI object; create it with UIObject.Create.", nameof(gameObject));
}
