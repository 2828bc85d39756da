using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The look of an enemy fish: a fish skin per body level (the same skins as the player's, so a level
/// reads the same everywhere), where its label canvas goes, and the names of the two marks drawn beside
/// its level number so that "can eat" and "cannot eat" differ by more than the green or red tint.
/// </summary>
public static class EnemyArt
{
    /// <summary>The host-drawn sprite beside the number of an enemy the player can eat.</summary>
    public const string EdibleSprite = Sprites.Check;

    /// <summary>The host-drawn sprite beside the number of an enemy bigger than the player.</summary>
    public const string DangerSprite = Sprites.Cross;

    /// <summary>Clearance between the top of the body and the bottom of the label.</summary>
    public const float LabelGap = 0.35f;

    /// <summary>
    /// The skins for levels 1 to <paramref name="fishStates"/> − 1 under the body transform; entry i is
    /// level i + 1. Each starts hidden and empty: an enemy shows one level, so only the skin it is
    /// first shown at is built, when it is, and a level switch does not build and draw all the others.
    /// </summary>
    public static GameObject[] BuildSkins(int fishStates, Transform objectToScale)
    {
        ArgumentNullException.ThrowIfNull(objectToScale);
        var skins = new GameObject[Math.Max(0, fishStates - 1)];
        for (var i = 0; i < skins.Length; i++)
        {
            var level = Math.Clamp(i + 1, 1, FishShapes.Levels);
            var skin = ArtObjects.Create($"Skin {level}", objectToScale);
            skin.SetActive(false);
            skin.AddComponent<SkinOnDemand>().level = level;
            skins[i] = skin;
        }

        return skins;
    }

    /// <summary>The body scale of <paramref name="level"/> between the level-1 and level-8 scales.</summary>
    public static Vector3 ScaleFor(int level, Vector3 minScale, Vector3 maxScale) =>
        Vector3.Lerp(minScale, maxScale, Math.Clamp((level - 1) / 7f, 0f, 1f));

    /// <summary>How high above the enemy's root its label sits so that it clears the body of any level the enemy can have.</summary>
    public static float LabelHeight(EnemyLayoutData enemies)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        var height = 0f;
        for (var level = 1; level <= enemies.MaxLevel; level++)
        {
            height = MathF.Max(height, FishArt.BodyTop(level) * ScaleFor(level, enemies.MinScale, enemies.MaxScale).Y);
        }

        return height + LabelGap;
    }

    /// <summary>The mark for an enemy shown in <paramref name="tint"/>: the check for green, the cross for red.</summary>
    public static string MarkFor(Color tint) => tint.G >= tint.R ? EdibleSprite : DangerSprite;
}
