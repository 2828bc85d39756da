using Shoal;
using static ReefRush.SoundManager;

namespace ReefRush.Tests.Sound;

/// <summary>A test world with a sound manager of a short effect "pop", a long music "tune" that loops from the start, and the flags set first.</summary>
public sealed class SoundStage : IDisposable
{
    public SoundStage(bool musicOn = true, bool effectsOn = true, params SoundInfo[] extra)
    {
        World = new TestWorld();
        Prefs.IsMusicOn = musicOn;
        Prefs.IsSoundOn = effectsOn;
        Pop = new SoundInfo { id = "pop", audioClip = Clip("pop", 0.05f), type = SoundType.SoundEffect, clipVolume = 0.5f };
        Tune = new SoundInfo { id = "tune", audioClip = Clip("tune", 10f), type = SoundType.Music, playAndLoopOnStart = true };
        Manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        Manager.soundInfos.AddRange([Pop, Tune, .. extra]);
        World.Step();
    }

    public TestWorld World { get; }

    public SoundManager Manager { get; }

    public SoundInfo Pop { get; }

    public SoundInfo Tune { get; }

    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>The manager's child objects of live sources, by name (finished effects' holders wait switched off).</summary>
    public List<string> Sources()
    {
        var names = new List<string>();
        for (var i = 0; i < Manager.Transform.ChildCount; i++)
        {
            var child = Manager.Transform.GetChild(i).GameObject;
            if (child.IsAlive && child.ActiveSelf)
            {
                names.Add(child.Name);
            }
        }

        return names;
    }

    public void Dispose() => World.Dispose();
}
