/*
 * Checks that Haptics counts vibrations only while enabled and logs just one entry for several;
 * its state is static, so it is reset before and after the test.
 */
namespace Shoal.Tests.Platform;

public sealed class HapticsTests : IDisposable
{
    public HapticsTests()
    {
        Log.WriteToConsole = false;
        Haptics.Reset();
    }

    public void Dispose() => Haptics.Reset();

    [Fact]
    public void VibrationsCountOnlyWhileTheSwitchIsOnAndAreNotedOnce()
    {
        using var log = Log.Capture();
        Haptics.Enabled = false;
        Haptics.Vibrate();
        Assert.Equal(0, Haptics.VibrationCount);
        Assert.Empty(log.Entries);

        Haptics.Enabled = true;
        Haptics.Vibrate();
        Haptics.Vibrate();
        Assert.Equal(2, Haptics.VibrationCount);
        // Two counted vibrations share one entry.
        Assert.Single(log.Entries);
    }
}
