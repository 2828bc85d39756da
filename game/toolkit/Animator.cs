using Shoal;

namespace ReefRush;

/// <summary>
/// The animation controller of a scene object: the clips it can play, in order. It only describes
/// them; nothing in the game plays clips through it.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimationClip> AnimationClips { get; } = new();
}
