using Shoal;

namespace ReefRush;

/// <summary>A marker component without behaviour, kept so that scenes placing it still build.</summary>
public sealed class AnimatorSpeed : Component
{
}
