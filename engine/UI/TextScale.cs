namespace Shoal;

/// <summary>
/// The player's text size, as a factor on every text's font size (1 is the size the screens were
/// laid out for). A text grows by it as far as its box lets it and never below its own size; each
/// engine starts at 1. Text never goes smaller than laid out: that is what the screens were checked at.
/// </summary>
public static class TextScale
{
    public const float Smallest = 1f;
    public const float Largest = 2f;

    public static float Current
    {
        get => FacadeState.Active.TextScale;
        set
        {
            if (!(value >= Smallest && value <= Largest))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"A text scale must be between {Smallest} and {Largest}.");
            }

            FacadeState.Active.TextScale = value;
        }
    }
}
