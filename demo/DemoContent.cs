namespace ReefRush.Demo;

/// <summary>
/// How much the demo scene draws, in one place so that anything drawing the same content to
/// compare with (the plain-Raylib baseline) can read the same numbers.
/// </summary>
public static class DemoContent
{
    /// <summary>Lit shapes on the sand, the large one in the middle included (boxes, spheres, cylinders, cones, capsules in turn).</summary>
    public const int MeshCount = 300;

    /// <summary>Meshes besides the shapes: the sand island under them.</summary>
    public const int FloorMeshCount = 1;

    /// <summary>World-space canvases, each one text label over a shape.</summary>
    public const int WorldLabelCount = 40;

    /// <summary>Buttons on the screen canvas, each a rounded image with a text label.</summary>
    public const int ButtonCount = 4;

    /// <summary>Rounded images on the screen canvas besides the buttons: the panel behind the size ladder.</summary>
    public const int PanelCount = 1;

    /// <summary>Text sizes the game uses, in reference units; the screen canvas has one label of each (the largest is the title).</summary>
    public static readonly IReadOnlyList<int> TextSizes = [24, 36, 48, 64, 96, 120];

    /// <summary>Screen labels: one per text size, the Cyrillic line, the status line, and one on each button.</summary>
    public static int ScreenLabelCount => TextSizes.Count + 2 + ButtonCount;

    public static int ImageCount => ButtonCount + PanelCount;

    /// <summary>The shapes a shape of each index has, in turn.</summary>
    public static readonly IReadOnlyList<string> ShapeKinds = ["box", "sphere", "cylinder", "cone", "capsule"];

    /// <summary>The Cyrillic line, to show the font covers it.</summary>
    public const string CyrillicText = "Привет, рыбки!";

    public const string Title = "Reef Rush";
}
