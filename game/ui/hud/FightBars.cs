using Shoal;

namespace ReefRush;

/// <summary>The shark fight's two health bars, following the fish's and the shark's hit points every frame the fight overlay is up.</summary>
public sealed class FightBars : Component, IUpdatable
{
    public Fish? fish;
    public FightHealthBar? fishBar;
    public FightHealthBar? sharkBar;

    private Shark? _shark;

    public void Update()
    {
        var delta = Time.DeltaTime;
        if (fish != null)
        {
            fishBar?.Follow(fish.Hp, Fish.MaxHp, delta);
        }

        // A shark destroyed after its defeat leaves its bar as it last was.
        if (_shark != null)
        {
            sharkBar?.Follow(_shark.hp, _shark.MaxHp, delta);
        }
    }

    protected override void OnEnable()
    {
        // The overlay comes up as the fight starts, when the level's shark stands at the finish.
        _shark = Shark.Instance;
        fishBar?.Restart();
        sharkBar?.Restart();
        Update();
    }
}
