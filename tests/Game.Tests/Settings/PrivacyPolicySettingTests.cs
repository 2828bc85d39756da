/*
 * Writes settings texts, usable and broken, into a test world's data folder and checks which
 * address is read back, then reads the real settings file from the source tree. A fall back to the
 * default address has to come with a warning, a usable address with none.
 */
namespace ReefRush.Tests.SettingsScreen;

public sealed class PrivacyPolicySettingTests
{
    [Theory]
    [InlineData("""{"privacyPolicyUrl": "https://example.org/p"}""", "https://example.org/p")]
    [InlineData("""{"privacyPolicyUrl": "http://example.org/p"}""", PrivacyPolicySetting.DefaultAddress)]
    [InlineData("""{"other": 1}""", PrivacyPolicySetting.DefaultAddress)]
    [InlineData("""{"privacyPolicyUrl": "https://example.org/\ud800"}""", PrivacyPolicySetting.DefaultAddress)]
    [InlineData("""[1, 2]""", PrivacyPolicySetting.DefaultAddress)]
    [InlineData("""{ not json""", PrivacyPolicySetting.DefaultAddress)]
    public void TheAddressIsAnHttpsAddressFromTheFileOrTheBuiltInPage(string text, string expected)
    {
        using var world = new TestWorld();
        var path = Path.Combine(world.DataFolder, "game-settings.json");
        File.WriteAllText(path, text);

        Assert.Equal(expected, PrivacyPolicySetting.Read(path));
        Assert.Equal(expected == PrivacyPolicySetting.DefaultAddress, world.LogLines.Messages(Shoal.LogLevel.Warning).Any());
    }

    [Fact]
    public void TheShippedSettingsFileHasAPrivacyPolicyAddress()
    {
        using var world = new TestWorld();
        // Five levels up from the test binaries, so the path depends on the depth of the output
        // folder.
        var path = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "assets", "settings", "game-settings.json");

        Assert.StartsWith("https://", PrivacyPolicySetting.Read(path), StringComparison.Ordinal);
        Assert.Empty(world.LogLines.Messages(Shoal.LogLevel.Warning));
    }
}
