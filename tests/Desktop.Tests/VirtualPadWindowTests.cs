/*
 * Checks that the game notices a gamepad, using a virtual one that a Python script makes through
 * uinput. The script runs as a child process beside the game: the test waits for its "ready" line,
 * runs the game for 240 frames and then looks for the plug-in message in game.log. The pad must
 * outlive the game run, so it is ended in the finally block.
 */
using System.Diagnostics;

namespace ReefRush.Desktop.Tests;

public sealed class VirtualPadWindowTests : IDisposable
{
    // A pad with the buttons and sticks of a common controller, made through uinput; it presses south
    // every half second until it is ended.
    private const string PadScript = """
        import time, evdev
        from evdev import UInput, ecodes as e, AbsInfo
        axis = AbsInfo(value=0, min=-32768, max=32767, fuzz=16, flat=128, resolution=0)
        caps = {e.EV_KEY: [e.BTN_SOUTH, e.BTN_EAST, e.BTN_NORTH, e.BTN_WEST, e.BTN_START, e.BTN_SELECT, e.BTN_TL, e.BTN_TR, e.BTN_MODE, e.BTN_THUMBL, e.BTN_THUMBR],
                e.EV_ABS: [(e.ABS_X, axis), (e.ABS_Y, axis), (e.ABS_RX, axis), (e.ABS_RY, axis), (e.ABS_HAT0X, AbsInfo(0, -1, 1, 0, 0, 0)), (e.ABS_HAT0Y, AbsInfo(0, -1, 1, 0, 0, 0))]}
        pad = UInput(caps, name='Reef Rush Test Pad', vendor=0x045e, product=0x028e, version=0x110)
        print('ready', flush=True)
        while True:
            time.sleep(0.5)
            pad.write(e.EV_KEY, e.BTN_SOUTH, 1); pad.syn()
            time.sleep(0.05)
            pad.write(e.EV_KEY, e.BTN_SOUTH, 0); pad.syn()
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [VirtualPadFact]
    public void ARealVirtualPadIsFoundWhileTheGameRuns()
    {
        using var pad = Process.Start(new ProcessStartInfo("python3", ["-c", PadScript]) { RedirectStandardOutput = true, UseShellExecute = false })!;
        try
        {
            // ReadLine blocks until the script has made its device, so the game cannot start ahead
            // of the pad. If Python ends early the result is null, and the test fails here instead
            // of hanging.
            Assert.Equal("ready", pad.StandardOutput.ReadLine());
            var data = _folder.File("data");
            var run = HostProcess.Run(["--frames", "240", "--data-dir", data]);

            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("plugged in: ", File.ReadAllText(Path.Combine(data, "game.log")), StringComparison.Ordinal);
        }
        finally
        {
            // The script loops for ever and disposing a Process does not end it, so without the
            // kill the pad would stay plugged in for later tests.
            pad.Kill();
        }
    }
}
