/*
 * Tells Do which input a queued step makes.
 */
namespace ReefRush;

public sealed partial class Monkey
{
    private enum StepKind
    {
        Tap,
        Press,
        Move,
        Release,
        /// <summary>
        /// The next BeforeFrame lifts the key.
        /// </summary>
        Escape,
        LoseFocus,
    }
}
