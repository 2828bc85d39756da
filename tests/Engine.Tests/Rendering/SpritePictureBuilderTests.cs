/*
 * Checks how SpritePictureBuilder collects shapes and hands them over as a picture. Bad names,
 * shapes and shrink factors must be refused with an argument exception, and a refused shape must
 * leave the builder empty. Good shapes must come out of Build in the order they were added, with
 * their erase flags, grown sizes and colours, and a picture already built must stay as it was.
 */
namespace Shoal.Tests.Rendering;

public sealed class SpritePictureBuilderTests
{
    /// <summary>
    /// Each row pairs a reason, shown when the assertion on the message fails, with a call that
    /// must throw. The grow of -6 takes 6 off both sides of a box 10 wide, leaving 10 - 12 = -2.
    /// </summary>
    public static TheoryData<string, Action<SpritePictureBuilder>> BadShapes => new()
    {
        { "negative radius", pen => pen.Disc(256, 256, -1, Color.White) },
        { "endless position", pen => pen.Disc(float.PositiveInfinity, 256, 10, Color.White) },
        { "missing thickness", pen => pen.Stroke(0, 0, 10, 10, float.NaN, Color.White) },
        { "negative thickness", pen => pen.Stroke(0, 0, 10, 10, -4, Color.White) },
        { "negative width", pen => pen.Box(0, 0, -10, 10, 2, Color.White) },
        { "outline wider than the box", pen => pen.Box(0, 0, 10, 10, 2, Color.White, grow: -6) },
        { "negative arc thickness", pen => pen.Arc(256, 256, 100, -1, 0, 90, Color.White) },
        { "two corners", pen => pen.Polygon([0, 0, 10, 10], Color.White) },
        { "half a corner", pen => pen.Polygon([0, 0, 10, 10, 20, 0, 5], Color.White) },
        { "endless corner", pen => pen.Polygon([0, 0, 10, float.NaN, 20, 0], Color.White) },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void ABadShapeIsRefusedNamingTheSprite(string why, Action<SpritePictureBuilder> add)
    {
        var pen = new SpritePictureBuilder("starfish");

        var error = Assert.ThrowsAny<ArgumentException>(() => add(pen));

        // The message has to carry the sprite's name in quotes, so that a failure can be traced to
        // its picture.
        Assert.True(error.Message.Contains("'starfish'", StringComparison.Ordinal), why);
        // Building after the refusal shows that the shape was checked before it was stored.
        Assert.Empty(pen.Build(Color.White).Shapes);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void AShrinkOutsideZeroToOneIsRefused(float shrink) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpritePictureBuilder("starfish").Build(Color.White, shrink));

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void APictureNeedsAName(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => new SpritePictureBuilder(name));

    [Fact]
    public void ShapesKeepTheirOrderAndOnlyThoseBetweenTheErasingCallsErase()
    {
        // The box grows by 5 per side: 10 and 20 become 5 and 15, 100 and 200 become 110 and 210,
        // and the corner of 8 becomes 13.
        var picture = new SpritePictureBuilder("phone")
            .Box(10, 20, 100, 200, 8, Color.White, grow: 5)
            .BeginErasing()
            .Disc(60, 180, 6, Color.White)
            .EndErasing()
            .Stroke(0, 0, 100, 100, 12, Color.Red)
            .Build(Color.Black, shrink: 0.9f);

        Assert.Equal([SpriteShapeKind.Box, SpriteShapeKind.Disc, SpriteShapeKind.Stroke], picture.Shapes.Select(s => s.Kind));
        Assert.Equal([false, true, false], picture.Shapes.Select(s => s.Erases));

        // An outline's box is grown on every side, its corners rounder by as much.
        Assert.Equal([5f, 15f, 110f, 210f, 13f], picture.Shapes[0].Values.ToArray());
        Assert.Equal(Color.Red, picture.Shapes[2].Color);
        Assert.Equal(Color.Black, picture.EdgeColor);
        Assert.Equal(0.9f, picture.Shrink);
    }

    [Fact]
    public void APictureIsNotChangedByShapesAddedAfterIt()
    {
        var pen = new SpritePictureBuilder("dot").Disc(256, 256, 50, Color.White);
        var picture = pen.Build(Color.White);

        // Build has to take its own copy of the list, or this second disc would show up in the
        // picture.
        pen.Disc(10, 10, 5, Color.White);

        Assert.Single(picture.Shapes);
    }
}
