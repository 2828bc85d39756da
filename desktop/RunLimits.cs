using Shoal;

namespace ReefRush.Desktop;

/// <summary>When a run ends, whichever host runs it: a frame limit, the game's quit, or a stop request.</summary>
internal sealed class RunLimits(HostOptions options, StopRequest stop)
{
    public bool IsLastFrame(int framesRun) => options.Frames is int frames && framesRun >= frames;

    public bool AreReached(int framesRun) => IsLastFrame(framesRun) || Application.QuitRequested || stop.IsRequested;
}
