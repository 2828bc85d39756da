/*
 * Checks that SpriteLibrary's list of names and its IsKnown lookup agree with each other and
 * contain the sprites the game asks for.
 */
using ReefRush.Desktop.UI;

namespace ReefRush.Desktop.Tests.UI;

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
    public void EverySpriteTheGameNamesIsPaintedByCode(string name)
    {
        Assert.Contains(name, SpriteLibrary.Names);
        Assert.True(SpriteLibrary.IsKnown(name));
    }

    [Fact]
    public void EveryListedNameHasArt()
    {
        // The name is passed as the message, so a failure says which listed sprite is not known.
        Assert.All(SpriteLibrary.Names, name => Assert.True(SpriteLibrary.IsKnown(name), name));
    }

    /// <summary>
    /// "Hand" is refused although "hand" is known, so the lookup must stay case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Hand")]
    [InlineData("star")]
    [InlineData("")]
    public void OtherNamesAreUnknown(string name)
    {
        Assert.False(SpriteLibrary.IsKnown(name));
    }
}
