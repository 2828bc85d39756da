using System.Text;

namespace Shoal.Tests.Platform;

public sealed class ApplicationNeutralityTests
{
    [Theory]
    [InlineData("reef-rush")]
    [InlineData("Reef Rush")]
    [InlineData("REEF_RUSH")]
    public void TheEngineBinaryNamesNoApplication(string name)
    {
        // The app's names and folders are the host's business; the engine must run any game.
        var binary = File.ReadAllBytes(typeof(Engine).Assembly.Location);

        Assert.False(Contains(binary, Encoding.UTF8.GetBytes(name)), $"The engine spells \"{name}\" in UTF-8.");
        Assert.False(Contains(binary, Encoding.Unicode.GetBytes(name)), $"The engine spells \"{name}\" in UTF-16.");
    }

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}
