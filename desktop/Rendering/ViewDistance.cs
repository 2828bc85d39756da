namespace ReefRush.Desktop.Rendering;

/// <summary>How far the world is drawn: the far plane of every perspective camera, and where labels stop.</summary>
internal static class ViewDistance
{
    /// <summary>
    /// Metres from the eye to the far plane. Nothing beyond is drawn, so distance fog must reach the
    /// water colour by here.
    /// </summary>
    public const float FarPlane = 120f;

    /// <summary>Labels of world canvases farther than this from the eye are not drawn.</summary>
    public const float LabelDistance = 90f;

    /// <summary>A label element smaller than this many pixels on the screen is not drawn.</summary>
    public const float SmallestLabelPixels = 4f;

    /// <summary>
    /// Text whose font is smaller than this many pixels cannot be read (its digits are about four pixels
    /// tall), so a world label whose text is all that small shows its plain shape alone, without text or marks.
    /// </summary>
    public const float ReadableLabelPixels = 6f;
}
