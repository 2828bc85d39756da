using Shoal;

namespace ReefRush;

/// <summary>A fish skin that builds its body and tail the first time it is shown.</summary>
public sealed class SkinOnDemand : Component
{
    public int level = 1;

    public bool IsBuilt { get; private set; }

    protected override void OnEnable()
    {
        if (IsBuilt)
        {
            return;
        }

        IsBuilt = true;
        FishArt.AddSkinParts(FishShapes.ForLevel(level), Transform);
    }
}
