namespace Shoal;

/// <summary>
/// Collects the shapes of a <see cref="SpritePicture"/> in painting order. A shape with a size
/// below zero, a number that is not finite or a polygon with too few corners is refused at once,
/// naming the sprite.
/// </summary>
public sealed class SpritePictureBuilder
{
    private readonly List<SpriteShape> _shapes = new();
    private bool _erasing;

    public SpritePictureBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    public SpritePictureBuilder Disc(float x, float y, float radius, Color color) =>
        Add(SpriteShapeKind.Disc, color, [x, y, radius], 2, 1);

    /// <summary>A thick line with round ends.</summary>
    public SpritePictureBuilder Stroke(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Add(SpriteShapeKind.Stroke, color, [x1, y1, x2, y2, thickness], 4, 1);

    /// <summary>A rounded box grown by <paramref name="grow"/> on every side (for an outline drawn beneath it).</summary>
    public SpritePictureBuilder Box(float x, float y, float width, float height, float radius, Color color, float grow = 0f) =>
        Add(SpriteShapeKind.Box, color, [x - grow, y - grow, width + (2f * grow), height + (2f * grow), radius + grow], 2, 3);

    /// <summary>An arc band about (x, y), angles in degrees clockwise from the right, with round ends.</summary>
    public SpritePictureBuilder Arc(float x, float y, float radius, float thickness, float fromDegrees, float toDegrees, Color color) =>
        Add(SpriteShapeKind.Arc, color, [x, y, radius, thickness, fromDegrees, toDegrees], 2, 2);

    /// <summary>A convex polygon, given as x, y pairs.</summary>
    public SpritePictureBuilder Polygon(ReadOnlySpan<float> coordinates, Color color)
    {
        if (coordinates.Length < 6 || coordinates.Length % 2 != 0)
        {
            throw new ArgumentException($"Sprite '{Name}': a polygon needs x, y pairs of three corners or more, not {coordinates.Length} numbers.", nameof(coordinates));
        }

        return Add(SpriteShapeKind.Polygon, color, coordinates.ToArray(), 0, 0);
    }

    /// <summary>The shapes added until <see cref="EndErasing"/> clear what is beneath them, to cut a gap between two shapes.</summary>
    public SpritePictureBuilder BeginErasing()
    {
        _erasing = true;
        return this;
    }

    public SpritePictureBuilder EndErasing()
    {
        _erasing = false;
        return this;
    }

    /// <summary>The picture of the shapes so far; <paramref name="shrink"/> (0..1] paints them smaller about the middle.</summary>
    public SpritePicture Build(Color edgeColor, float shrink = 1f)
    {
        if (!(shrink > 0f && shrink <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(shrink), shrink, $"Sprite '{Name}': the shrink must be above 0 and at most 1.");
        }

        return new SpritePicture(Name, _shapes.ToArray(), edgeColor, shrink);
    }

    /// <summary>The <paramref name="sizeCount"/> values from <paramref name="firstSize"/> on are sizes, which cannot be negative.</summary>
    private SpritePictureBuilder Add(SpriteShapeKind kind, Color color, float[] values, int firstSize, int sizeCount)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (!float.IsFinite(values[i]))
            {
                throw new ArgumentException($"Sprite '{Name}': value {i} of a {kind} is not a finite number.", nameof(values));
            }

            if (i >= firstSize && i < firstSize + sizeCount && values[i] < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(values), values[i], $"Sprite '{Name}': a {kind}'s size (value {i}) cannot be negative.");
            }
        }

        _shapes.Add(new SpriteShape(kind, values, color, _erasing));
        return this;
    }
}
