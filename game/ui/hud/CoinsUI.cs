using System.Globalization;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>The coin count, in step with the stored coins.</summary>
public sealed class CoinsUI : BaseUIBehaviour
{
    public TextLabel? coinsText;

    public override void Init()
    {
        if (hideOnInit)
        {
            Hide();
        }

        // In a landscape window the count goes to the window's top right, beside the settings button.
        if (Transform is RectTransform pill)
        {
            pill.AnchorsToScreenEdges = true;
        }

        var coins = SLS.Data.Game.Coins;
        coins.OnValueChanged += SetCoinsText;
        SetCoinsText(coins.Value);
    }

    public void SetCoinsText(int coinsCount)
    {
        if (coinsText is not null)
        {
            coinsText.Text = coinsCount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
