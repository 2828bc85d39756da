namespace Shoal;

/// <summary>When in a frame (or a physics step) a component's calls come, relative to the others.</summary>
public enum UpdatePhase
{
    /// <summary>Readers of the pointer and keys, so everything after them sees this frame's input.</summary>
    Input,

    Default,

    /// <summary>Followers of what the default phase moved, such as cameras.</summary>
    Late,
}
