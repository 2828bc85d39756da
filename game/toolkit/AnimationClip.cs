namespace ReefRush;

/// <summary>A named animation of an animation controller and its length in seconds.</summary>
public readonly record struct AnimationClip(string Name, float Length);
