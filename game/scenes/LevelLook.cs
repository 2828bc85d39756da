using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The scene values every level shares (its own values come from its level file): where the camera
/// sits, the water and the light, the labels' sizes, the colliders' sizes and the fight's hint.
/// </summary>
internal static class LevelLook
{
    // The rig rides on the fish's root, behind and above it, looking down the track.
    public static readonly Vector3 RigPosition = new(0f, 6.5f, -8.5f);
    public static readonly Vector3 RigAngles = new(30f, 0f, 0f);
    public const float FieldOfView = 72f;

    /// <summary>How far the camera backs away along its view per unit of the fish's scale above 1.</summary>
    public const float CameraPullBackPerScale = 4f;

    // The finish view looks at the rising pads and the shark from behind and to the right.
    public static readonly Vector3 FinishViewPosition = new(2.6f, 4.3f, -3.2f);
    public static readonly Vector3 FinishViewAngles = new(30f, -22f, 0f);

    public static readonly Color WaterTop = Color.FromHex("#0A4C9C");
    public static readonly Color WaterBottom = Color.FromHex("#43C6DB");
    public static readonly Color Ambient = Color.FromHex("#8FA9C9");
    public static readonly Color Sunlight = Color.FromHex("#FFF4DE");
    public static readonly Vector3 SunAngles = new(55f, -25f, 0f);
    public const float SunIntensity = 0.75f;

    /// <summary>World units per canvas unit of the labels over fish.</summary>
    public const float LabelScale = 0.01f;

    public static readonly Color BadgeColor = Color.FromHex("#10233F").WithAlpha(0.85f);
    public static readonly Color TextColor = Color.White;
    public static readonly Color TextOutline = Color.FromHex("#10233F");
    public const float LabelGap = 0.25f;

    /// <summary>An enemy's label goes when the enemy is this far behind the player's fish.</summary>
    public const float LabelHideMargin = 0.8f;

    /// <summary>The player's labels draw over the enemies' labels.</summary>
    public const int PlayerLabelOrder = 1;

    /// <summary>Shadow radii at body scale 1: a fish's covers its body, the ring shows round it.</summary>
    public const float ShadowRadius = 0.55f;
    public const float PlayerRingRadius = 0.85f;
    public const float SharkShadowRadius = 2.2f;
    public const float PlayerRingHideAbove = 2.5f;

    /// <summary>Sphere radius at body scale 1: about half a skin's length, so bodies touch when they meet.</summary>
    public const float FishRadius = 0.45f;
    public const float KnockOutFishRadius = 0.35f;
    public const int KnockOutFishCount = 3;

    /// <summary>
    /// Spare tweens of each kind made with a level: more than run at once in play (the fish's pop and
    /// shakes, the camera's shake, a push-back, the knocked-out fish tumbling), so none is made then.
    /// </summary>
    public const int SpareTweens = 8;

    /// <summary>An enemy that drifts up past the finish leaves the level at this height, before it reaches the view's sky.</summary>
    public const float EnemyCeiling = 3f;

    /// <summary>The finish trigger reaches this far beyond the lane on each side and spans this height.</summary>
    public const float FinishTriggerMargin = 2f;
    public const float FinishTriggerHeight = 8f;

    /// <summary>How fast a held arrow or A/D key steers, in screen pixels per second.</summary>
    public const float KeyboardPixelsPerSecond = 400f;

    public const string FightHint = "TAP TO BITE!";
}
