/*
 * Plays a game up to its first level, opens the settings with the gear and taps the privacy
 * button, to check that the address label, hidden until then, appears and ends with the built-in
 * address.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

public sealed class PrivacyAddressTests
{
    [Fact]
    public void ATapOnPrivacyPolicyShowsTheAddressOnTheSettingsPanel()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var settings = EngineObject.FindObjectOfType<SettingsUI>()!;
        Assert.False(settings.privacyAddress!.GameObject.ActiveInHierarchy);

        run.Tap(Named(SettingsBuilder.GearName));
        run.Tap(Named("Privacy Button"));

        Assert.True(settings.privacyAddress.GameObject.ActiveInHierarchy);
        Assert.EndsWith(PrivacyPolicySetting.Address, settings.privacyAddress.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Single throws unless exactly one found button has the name.
    /// </summary>
    private static Button Named(string name) => EngineObject.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);
}
