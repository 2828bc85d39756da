namespace Shoal;

/// <summary>Tween queries and kills by the object they animate.</summary>
public static class TweenTargetExtensions
{
    /// <summary>Kills every running tween of this object (see <see cref="Tween.Kill(object, bool)"/>); returns how many.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) => Tween.Kill(target, complete);

    public static bool IsTweening(this EngineObject target) => Tween.IsTweening(target);
}
