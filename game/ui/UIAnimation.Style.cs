namespace ReefRush;

public sealed partial class UIAnimation
{
    /// <summary>The timing of a run.</summary>
    public enum Style
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,

        /// <summary>The component's <see cref="animationCurve"/>.</summary>
        Custom = 3,
    }
}
