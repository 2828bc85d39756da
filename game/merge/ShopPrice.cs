using Shoal;

namespace ReefRush;

/// <summary>Draws a shop price dimmed while the player cannot afford it; the button stays clickable.</summary>
internal static class ShopPrice
{
    public const float DimmedAlpha = 0.45f;

    public static void Show(TextLabel? label, int price)
    {
        if (label is not null)
        {
            label.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows what a button buys, when the scene gives it a line for that.</summary>
    public static void Readout(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public static void Dim(TextLabel? label, int price, int coins)
    {
        if (label is null)
        {
            return;
        }

        var alpha = coins < price ? DimmedAlpha : 1f;
        if (label.Color.A != alpha)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }
}
