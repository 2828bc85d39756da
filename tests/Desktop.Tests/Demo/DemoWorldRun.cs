using System.Numerics;
using ReefRush.Demo;
using Shoal;

namespace ReefRush.Desktop.Tests.Demo;

/// <summary>
/// The demo scene running headless on a screen of a chosen size, for checking its content and for
/// finding where things are on a screenshot of the same size. Screen points are the engine's
/// (origin bottom-left); <see cref="ToImage"/> turns them into image pixels (origin top-left).
/// </summary>
public sealed class DemoWorldRun : IDisposable
{
    public DemoWorldRun(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
        World = new TestWorld(new TestWorldOptions { Scenes = [DemoScene.Description], ScreenWidth = width, ScreenHeight = height });
    }

    public TestWorld World { get; }

    public int Width { get; }

    public int Height { get; }

    public Engine Engine => World.Engine;

    public HeadlessDriver Driver => World.Driver;

    internal DemoControls Controls => EngineObject.FindObjectOfType<DemoControls>()!;

    /// <summary>The screen rectangle of the button whose label reads <paramref name="text"/>.</summary>
    public Rect ButtonRect(string text)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (button.GetComponentInChildren<TextLabel>()?.Text == text)
            {
                return UIObject.RectOf(button.GameObject).GetScreenRect();
            }
        }

        throw new InvalidOperationException($"No demo button reads '{text}'.");
    }

    /// <summary>The screen point of the large sphere's centre.</summary>
    public Vector2 HeroCentre()
    {
        var hero = EngineObject.FindObjectOfType<DemoShapeField>()!.Transform.Find("Shape 0")!;
        var point = Camera.Main!.WorldToScreenPoint(hero.Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The screen rectangle of the first label showing <paramref name="text"/>.</summary>
    public Rect LabelRect(string text)
    {
        foreach (var label in EngineObject.FindObjectsOfType<TextLabel>())
        {
            if (label.Text == text)
            {
                return UIObject.RectOf(label.GameObject).GetScreenRect();
            }
        }

        throw new InvalidOperationException($"No demo label reads '{text}'.");
    }

    /// <summary>The text of the button label under a screen point.</summary>
    public string LabelTextAt(Vector2 screenPoint)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (UIObject.RectOf(button.GameObject).ContainsScreenPoint(screenPoint))
            {
                return button.GetComponentInChildren<TextLabel>()!.Text;
            }
        }

        return "";
    }

    public (int X, int Y) ToImage(Vector2 screenPoint) => ((int)screenPoint.X, Height - 1 - (int)screenPoint.Y);

    /// <summary>The window pixel (top-left origin) for a --script-click.</summary>
    public string ClickArgument(Vector2 screenPoint, int frame)
    {
        var (x, y) = ToImage(screenPoint);
        return $"{x},{y}@{frame}";
    }

    public void Dispose() => World.Dispose();
}
