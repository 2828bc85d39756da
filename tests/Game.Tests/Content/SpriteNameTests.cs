/*
 * Checks the table of built-in pictures: the listed names can be looked up, names are unique and
 * exact, and no picture is drawn past its square. The last check runs Extent over a picture's
 * shapes to get one range for both axes, then applies the picture's shrink before comparing it
 * with the square.
 */
using Shoal;

namespace ReefRush.Tests.Content;

public sealed class SpriteNameTests
{
    [Theory]
    [InlineData("hand")]
    [InlineData("circle")]
    [InlineData("coin")]
    [InlineData("sound_on")]
    [InlineData("sound_off")]
    [InlineData("vibration_on")]
    [InlineData("vibration_off")]
    [InlineData("arrow")]
    [InlineData("check")]
    [InlineData("cross")]
    public void EverySpriteTheGameNamesHasAPicture(string name)
    {
        Assert.Contains(name, Sprites.Names);
        Assert.True(Sprites.TryGet(name, out var picture));
        Assert.Equal(name, picture.Name);
        Assert.NotEmpty(picture.Shapes);
    }

    [Fact]
    public void EachPictureHasANameOfItsOwn()
    {
        // Names are compared by exact characters. A name used twice would leave fewer distinct
        // names than pictures.
        Assert.Equal(Sprites.All.Count, Sprites.Names.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData("Hand")]
    [InlineData("star")]
    [InlineData("")]
    public void OtherNamesAreUnknown(string name)
    {
        Assert.DoesNotContain(name, Sprites.Names);
        Assert.False(Sprites.TryGet(name, out _));
    }

    [Fact]
    public void EveryPictureStaysInsideItsSquare()
    {
        // Paint outside the square is cut off, so a picture that reaches past it looks clipped.
        Assert.All(Sprites.All, picture =>
        {
            var (low, high) = Extent(picture);
            var middle = SpritePicture.Size / 2f;
            // Shrink pulls coordinates towards the middle. In a square of 100 with a shrink of
            // 0.5, a low of 10 becomes 50 - 40 * 0.5 = 30.
            var lowest = middle + ((low - middle) * picture.Shrink);
            var highest = middle + ((high - middle) * picture.Shrink);
            Assert.True(lowest >= 0f && highest <= SpritePicture.Size, $"{picture.Name} reaches {lowest}..{highest}.");
        });
    }

    /// <summary>The smallest and largest coordinate any shape reaches, on either axis.</summary>
    private static (float Low, float High) Extent(SpritePicture picture)
    {
        // Starts at the opposite extremes, so the first shape always replaces both values.
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var shape in picture.Shapes)
        {
            // The meaning of the numbers depends on the kind, as the cases below show. A disc is a
            // centre and a radius.
            var v = shape.Values.ToArray();
            switch (shape.Kind)
            {
                case SpriteShapeKind.Disc:
                    Reach(v[0], v[1], v[2]);
                    break;
                case SpriteShapeKind.Stroke:
                    // A stroke is two end points and a width, so it reaches half the width beyond
                    // each end.
                    Reach(v[0], v[1], v[4] / 2f);
                    Reach(v[2], v[3], v[4] / 2f);
                    break;
                case SpriteShapeKind.Box:
                    Reach(v[0], v[1], 0f);
                    // A box is a corner and a size, so its opposite corner is the sum of the two.
                    Reach(v[0] + v[2], v[1] + v[3], 0f);
                    break;
                case SpriteShapeKind.Arc:
                    // An arc is measured as its full circle plus half the line width. The result
                    // may be larger than what is drawn, but never smaller.
                    Reach(v[0], v[1], v[2] + (v[3] / 2f));
                    break;
                case SpriteShapeKind.Polygon:
                    for (var i = 0; i < v.Length; i += 2)
                    {
                        Reach(v[i], v[i + 1], 0f);
                    }

                    break;
            }
        }

        return (low, high);

        // Widens the captured low and high. Both axes share one range because the picture is
        // square.
        void Reach(float x, float y, float radius)
        {
            low = MathF.Min(low, MathF.Min(x, y) - radius);
            high = MathF.Max(high, MathF.Max(x, y) + radius);
        }
    }
}
