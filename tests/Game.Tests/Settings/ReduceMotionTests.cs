/*
 * Checks that the reduce-motion switch outlives the world it was set in, using two worlds over one
 * data folder.
 */
namespace ReefRush.Tests.SettingsScreen;

public sealed class ReduceMotionTests
{
    [Fact]
    public void TheReduceMotionSwitchIsKeptAcrossARestartAndLeavesTheSavedTreeAlone()
    {
        using var folder = new TempFolder();
        // The first world must be disposed before the second opens the same folder, so the value
        // has to come from disk.
        using (var first = new TestWorld(new TestWorldOptions { DataFolder = folder.Path }))
        {
            Assert.False(SettingsData.ReduceMotion);
            SettingsData.ReduceMotion = true;
            first.Step();
        }

        using var second = new TestWorld(new TestWorldOptions { DataFolder = folder.Path });

        Assert.True(SettingsData.ReduceMotion);
        Assert.DoesNotContain("ReduceMotion", new SaveTextWriter().ToText(new SaveLoadData()), StringComparison.Ordinal);
    }
}
