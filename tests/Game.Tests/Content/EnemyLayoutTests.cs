/*
 * Checks that EnemyLayout.Place is repeatable, keeps to its grid and lane, and thins out by Fill,
 * using shipped levels altered through with-expressions.
 */
namespace ReefRush.Tests.Content;

public sealed class EnemyLayoutTests
{
    private static readonly LevelDataLoader Shipped = new();

    [Fact]
    public void TheSameLevelFileAlwaysGivesTheSamePlaces()
    {
        var level = Shipped.Load(3);

        // The second load makes a fresh level object, so equality must come from the values and
        // not from a shared instance.
        Assert.Equal(EnemyLayout.Place(level), EnemyLayout.Place(Shipped.Load(3)));
        Assert.NotEqual(EnemyLayout.Place(level), EnemyLayout.Place(level with { Seed = level.Seed + 1 }));
    }

    [Fact]
    public void PlacesFollowTheGridAndStayInTheLane()
    {
        var level = Shipped.Load(6);
        var layout = level.Enemies;

        var places = EnemyLayout.Place(level);

        Assert.InRange(places.Length, 1, layout.Height * layout.Width);
        foreach (var place in places)
        {
            Assert.InRange(place.X, -level.ClampX, level.ClampX);
            Assert.Equal(0f, place.Y);
            Assert.InRange(place.Z, layout.StartZ - layout.RandomVal, layout.EndZ + layout.RandomVal);
        }

        // Fill 1 and RandomVal 0 leave the bare grid, which exposes the order of places: row by
        // row, so index Width is the first place of the second row.
        var full = EnemyLayout.Place(level with { Enemies = layout with { Fill = 1f, RandomVal = 0f } });
        Assert.Equal(layout.Height * layout.Width, full.Length);
        Assert.Equal(layout.StartZ, full[0].Z);
        Assert.Equal(layout.StartZ + layout.DeltaY, full[layout.Width].Z);
        Assert.Equal(layout.DeltaX, full[1].X - full[0].X, 3);
    }

    [Fact]
    public void ALowerFillOnlyRemovesPlaces()
    {
        var level = Shipped.Load(4);
        var all = EnemyLayout.Place(level with { Enemies = level.Enemies with { Fill = 1f } });

        var some = EnemyLayout.Place(level with { Enemies = level.Enemies with { Fill = 0.5f } });

        Assert.True(some.Length < all.Length);
        // Survivors must equal places of the full layout exactly, so skipping one place must not
        // shift the random offsets of the others.
        Assert.All(some, place => Assert.Contains(place, all));
    }
}
