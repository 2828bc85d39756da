/*
 * Holds the fixed colours that the demo's world, canvas and buttons draw with. DemoWorld makes one
 * material per entry of Shapes and picks among them by remainder, so entries can be added or
 * dropped without touching its loop, as long as one is left. DemoScreen takes button fills from
 * here and passes them through Darker, which scales red, green and blue by 0.6 and keeps alpha, to
 * get an outline of the same hue.
 */
using Shoal;

namespace ReefRush.Demo;

/// <summary>The demo's colours: a toy aquarium of bright shapes on sand under blue water.</summary>
internal static class DemoPalette
{
    public static readonly Color WaterTop = Color.FromBytes(8, 34, 96);
    public static readonly Color WaterBottom = Color.FromBytes(40, 196, 214);
    public static readonly Color Sand = Color.FromBytes(242, 214, 150);
    public static readonly Color Hero = Color.FromBytes(255, 96, 128);
    public static readonly Color Ink = Color.FromBytes(12, 30, 70);
    public static readonly Color Title = Color.FromBytes(255, 236, 120);
    public static readonly Color Text = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// The fourth byte is alpha: 190 of 255 is about 75% opaque, so the scene still shows through
    /// the panel.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(6, 24, 70, 190);

    public static readonly Color SoundButton = Color.FromBytes(255, 112, 84);
    public static readonly Color ShapesButton = Color.FromBytes(24, 178, 160);
    public static readonly Color ShapesHiddenButton = Color.FromBytes(255, 170, 40);
    public static readonly Color MusicOffButton = Color.FromBytes(140, 100, 240);
    public static readonly Color MusicOnButton = Color.FromBytes(90, 190, 80);
    public static readonly Color PopButton = Color.FromBytes(240, 80, 170);

    /// <summary>Shape colours, in turn.</summary>
    public static readonly Color[] Shapes =
    [
        Color.FromBytes(255, 94, 87),
        Color.FromBytes(255, 170, 51),
        Color.FromBytes(255, 221, 64),
        Color.FromBytes(120, 214, 75),
        Color.FromBytes(38, 200, 170),
        Color.FromBytes(64, 156, 255),
        Color.FromBytes(150, 110, 255),
        Color.FromBytes(240, 100, 200),
        Color.FromBytes(255, 140, 160),
        Color.FromBytes(250, 250, 245),
    ];

    /// <summary>The colour a coloured surface's outline or shadow is drawn in.</summary>
    public static Color Darker(Color color) => new(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A);
}
