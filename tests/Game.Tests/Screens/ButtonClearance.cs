using Shoal;

namespace ReefRush.Tests.Screens;

/// <summary>Where the buttons are on screen, and whether a rectangle lies over any of them.</summary>
internal static class ButtonClearance
{
    /// <summary>Every active button by name with its screen rectangle.</summary>
    public static List<(string Name, Rect Rect)> ActiveButtons() =>
        EngineObject.FindObjectsOfType<Button>()
            .Where(button => button.GameObject.ActiveInHierarchy)
            .Select(button => (button.GameObject.Name, ((RectTransform)button.Transform).GetScreenRect()))
            .ToList();

    public static void AssertClear(Rect area, string what, IEnumerable<(string Name, Rect Rect)> buttons)
    {
        foreach (var (name, rect) in buttons)
        {
            var overlaps = area.XMin < rect.XMax && rect.XMin < area.XMax && area.YMin < rect.YMax && rect.YMin < area.YMax;
            Assert.False(overlaps, $"{what} {area} lies over {name} {rect}.");
        }
    }
}
