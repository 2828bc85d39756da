using System.Numerics;

namespace Shoal;

/// <summary>
/// One graphic to draw, as the host needs it.
/// </summary>
/// <param name="Graphic">What to draw: an <see cref="Image"/>, a <see cref="TextLabel"/> or a <see cref="PlainText"/>.</param>
/// <param name="Canvas">The root canvas it is on; a world canvas is drawn with the scene, through <see cref="CanvasRect"/> and the canvas object's matrix.</param>
/// <param name="ScreenRect">Screen pixels, origin bottom-left, y up; unturned about the pivot. For a world canvas, the bounds of its projection through the main camera (empty without one).</param>
/// <param name="CanvasRect">The same in canvas units.</param>
/// <param name="Pivot">The point the rectangle turns about, as a fraction of its size.</param>
/// <param name="Rotation">Degrees, anticlockwise on the screen, about the pivot.</param>
/// <param name="PixelScale">Screen pixels per local unit of the element: multiplies font sizes, corner radii and outline widths.</param>
/// <param name="Color">The colour to draw in: the graphic's colour × its button tint × <paramref name="Alpha"/>.</param>
/// <param name="Alpha">The canvas groups' alpha, for the outline and shadow colours.</param>
/// <param name="FontSize">For text, the font size in screen pixels (after auto-sizing); 0 otherwise.</param>
public readonly record struct UIDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    Rect ScreenRect,
    Rect CanvasRect,
    Vector2 Pivot,
    float Rotation,
    float PixelScale,
    Color Color,
    float Alpha,
    float FontSize);
