/*
 * Finds, plays, stops, destroys and creates the UIAnimation components of one object by scanning
 * its component list. Creation is layered: the float and colour factories fill in the end values
 * on top of CreateUIAnimation, which sets duration and start mode on whatever GetUIAnimation
 * reuses or adds. Nothing made here moves until the caller invokes Play, which looks up the
 * component to animate and, if asked, reads the start value.
 */
using Shoal;

namespace ReefRush;

// Lookups over the animations of one object (its own components, not its children's) and the
// factories that reuse or add one; factory-made animations destroy themselves when they end.
public sealed partial class UIAnimation
{
    /// <summary>Plays every animation of the object whose id is <paramref name="animationId"/>, in component order.</summary>
    public static void PlayAllById(GameObject gameObject, string animationId)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIAnimation animation && animation.id == animationId)
            {
                animation.Play();
            }
        }
    }

    /// <summary>
    /// Each match stays at the value it last wrote and remains on the object, so PlayAllById can
    /// start it again from the beginning.
    /// </summary>
    public static void StopAllById(GameObject gameObject, string animationId)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIAnimation animation && animation.id == animationId)
            {
                animation.Stop();
            }
        }
    }

    /// <summary>The first animation of the type on the object, destroyed ones included, or null.</summary>
    public static UIAnimation? GetAnimation(GameObject gameObject, Type animType)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIAnimation animation && animation.type == animType)
            {
                return animation;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns a fresh list in component order, empty when nothing matches; the caller may change
    /// it without touching the object.
    /// </summary>
    public static List<UIAnimation> GetAnimationsById(GameObject gameObject, string id)
    {
        var found = new List<UIAnimation>();
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIAnimation animation && animation.id == id)
            {
                found.Add(animation);
            }
        }

        return found;
    }

    public static void DestroyAllAnimations(GameObject gameObject)
    {
        var components = gameObject.Components;
        // Runs from last to first, so an entry that left the list would not shift those still to
        // be visited.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UIAnimation animation)
            {
                animation.DestroyAnimation();
            }
        }
    }

    /// <summary>The object's first live animation of the type, or a new one added with that type.</summary>
    public static UIAnimation GetUIAnimation(GameObject gameObject, Type type)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A destroyed animation stays listed until the frame ends; a run started on it would
            // be lost, so it is passed over.
            if (components[i] is UIAnimation { isDestroyed: false } animation && animation.type == type)
            {
                return animation;
            }
        }

        var added = gameObject.AddComponent<UIAnimation>();
        // A new component begins as PositionX, the zero value, so the type must be set before Init
        // looks anything up.
        added.type = type;
        return added;
    }

    /// <summary>
    /// Style, loop, delay and callback are not assigned here, so a reused animation keeps the ones
    /// it had.
    /// </summary>
    public static UIAnimation CreateUIAnimation(GameObject gameObject, Type type, float duration, bool useCurrentFrom)
    {
        var animation = GetUIAnimation(gameObject, type);
        animation.duration = duration;
        animation.useCurrentFrom = useCurrentFrom;
        animation.destroyOnFinish = true;
        return animation;
    }

    /// <summary>
    /// With useCurrentFrom, the from argument is ignored: Play overwrites fromValue with the
    /// property's value at that moment, before any start delay.
    /// </summary>
    public static UIAnimation CreateAnimation(Type type, GameObject gameObject, bool useCurrentFrom, float from, float to, float duration)
    {
        var animation = CreateUIAnimation(gameObject, type, duration, useCurrentFrom);
        if (!useCurrentFrom)
        {
            animation.fromValue = from;
        }

        animation.toValue = to;
        return animation;
    }

    /// <summary>
    /// Type.Color alone blends the colour pair, so the type is fixed here and fromValue and toValue
    /// stay untouched.
    /// </summary>
    public static UIAnimation CreateColorAnimation(GameObject gameObject, bool useCurrentFrom, Color from, Color to, float duration)
    {
        var animation = CreateUIAnimation(gameObject, Type.Color, duration, useCurrentFrom);
        if (!useCurrentFrom)
        {
            animation.fromColor = from;
        }

        animation.toColor = to;
        return animation;
    }
}
