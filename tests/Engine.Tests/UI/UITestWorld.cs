using System.Numerics;
using Shoal.Tests.Storage;

namespace Shoal.Tests.UI;

/// <summary>An engine with an empty scene and a virtual screen, plus shortcuts for building UI trees and pressing on them.</summary>
public sealed class UITestWorld : IDisposable
{
    private readonly TempFolder _folder = new();

    public UITestWorld(int screenWidth = 1080, int screenHeight = 1920)
    {
        Log.WriteToConsole = false;
        Engine = new Engine(new EngineOptions { DataFolder = _folder.Path, Seed = 1, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Engine.Start();
        Driver = new HeadlessDriver(Engine);
    }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public InputFeed Input => Engine.Input;

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0) => UIObject.CreateCanvas(name, CanvasRenderMode.ScreenSpaceOverlay, sortOrder);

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

    public void Tap(Vector2 screenPoint) => Driver.Tap(screenPoint);

    public void Press(Vector2 screenPoint)
    {
        Input.PointerDown(screenPoint);
        Driver.Step();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Input.PointerMoved(screenPoint);
        Driver.Step();
    }

    public void Release(Vector2 screenPoint)
    {
        Input.PointerUp(screenPoint);
        Driver.Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
