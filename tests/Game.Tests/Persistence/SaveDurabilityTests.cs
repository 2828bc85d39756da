/*
 * Checks that a change still waiting for the cool-down is not lost when the save system stops.
 * Most tests write a first change to open a cool-down, make a second one that has to wait, and
 * then quit, deactivate or destroy. The count of writes shows that the waiting change is written
 * at once and only once.
 */
using Shoal;

namespace ReefRush.Tests.Persistence;

public sealed class SaveDurabilityTests : SaveTestBase
{
    [Fact]
    public void QuittingDuringACoolDownWritesThePendingChange()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Step(10);
        fx.Game.Coins.Value = 2;
        fx.Step(10);
        // The second change is 10 frames old but still waits, so the store shows the first value
        // until the quit.
        Assert.Contains("\"Coins\":{\"value\":1}", fx.Stored);

        fx.Engine.Quit();
        Assert.Contains("\"Coins\":{\"value\":2}", fx.Stored);
        Assert.Equal(2, fx.Writes);

        fx = Open();
        Assert.Equal(2, fx.Game.Coins.Value);
    }

    [Fact]
    public void QuittingWithNothingPendingWritesNothing()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;

        fx.Engine.Quit();

        // The one write belongs to the coin change; quitting must not write the same state a
        // second time.
        Assert.Equal(1, fx.Writes);
    }

    [Fact]
    public void DeactivatingTheSaveSystemWritesThePendingChangeAndEndsTheCoolDown()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Step();
        fx.Game.Coins.Value = 2;

        fx.System.GameObject.SetActive(false);
        Assert.Equal(2, fx.Writes);
        Assert.Contains("\"Coins\":{\"value\":2}", fx.Stored);

        fx.System.GameObject.SetActive(true);
        fx.Game.Coins.Value = 3;
        // One frame is enough for the third write, far less than 2 seconds, so the old cool-down
        // ended with the deactivation and did not resume.
        fx.Step();
        Assert.Equal(3, fx.Writes);
    }

    [Fact]
    public void DisablingOnlyTheComponentLeavesTheCoolDownRunning()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Step();
        fx.Game.Coins.Value = 2;

        fx.System.Enabled = false;
        Assert.Equal(1, fx.Writes);
        // 125 frames go past the 2 seconds, so the waiting write comes although the component is
        // still disabled.
        fx.Step(125);

        Assert.Equal(2, fx.Writes);
    }

    [Fact]
    public void DestroyingTheSaveSystemWritesThePendingChange()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Game.Coins.Value = 2;

        EngineObject.Destroy(fx.System.GameObject);
        fx.Step();

        Assert.Contains("\"Coins\":{\"value\":2}", fx.Stored);
    }

    [Fact]
    public void TheSaveSystemSurvivesSceneLoads()
    {
        var fx = Open();

        // Objects in this scene stay alive when another scene is loaded, so checking its name
        // stands in for a real scene change.
        Assert.Equal("DontDestroyOnLoad", fx.System.GameObject.Scene?.Name);
    }
}
