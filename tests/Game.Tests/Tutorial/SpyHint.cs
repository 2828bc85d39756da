using UI;

namespace ReefRush.Tests.Tutorial;

/// <summary>A hint that writes its plays and stops, by its object's name, to a shared list.</summary>
public sealed class SpyHint : TutorialItem
{
    public List<string>? calls;

    public override void Play()
    {
        base.Play();
        calls?.Add("play " + Name);
    }

    public override void Stop()
    {
        base.Stop();
        calls?.Add("stop " + Name);
    }
}
