using Shoal;

namespace ReefRush;

/// <summary>The shop button that buys an income upgrade: every later win pays 25 coins more.</summary>
public sealed class AddIncomeButton : Component, IUpdatable
{
    public Button? button;
    public TextLabel? textPrice;

    /// <summary>Says what the next upgrade adds to each win.</summary>
    public TextLabel? textReadout;

    /// <summary>Raised after an upgrade was bought.</summary>
    public event Action? OnBought;

    public void AddIncome()
    {
        var data = SLS.Data.Game;
        if (data.Coins.Value < data.IncomePrice.Value || MergeField.Instance is { Carried: not null })
        {
            return;
        }

        data.Coins.Value -= data.IncomePrice.Value;
        data.IncomePrice.Value = StoredCount.Scale(data.IncomePrice.Value, 1.2f);
        data.AddIncomeLV.Value = StoredCount.Add(data.AddIncomeLV.Value, 1);
        SetText();
        OnBought?.Invoke();
    }

    public void SetText()
    {
        var data = SLS.Data.Game;
        ShopPrice.Show(textPrice, data.IncomePrice.Value);
        ShopPrice.Readout(textReadout, Readout(data.AddIncomeLV.Value));
    }

    /// <summary>What the upgrade after income level <paramref name="incomeLevel"/> adds, as the button says it.</summary>
    public static string Readout(int incomeLevel) =>
        Texts.Format(TextKeys.ShopIncomeReadout, WinReward.NextIncomeStep(incomeLevel));

    void IUpdatable.Update()
    {
        var data = SLS.Data.Game;
        ShopPrice.Dim(textPrice, data.IncomePrice.Value, data.Coins.Value);
    }

    protected override void Start()
    {
        button?.OnClick.AddListener(AddIncome);
        SetText();

        // The settings can switch the language while the board is up.
        Texts.Changed += SetText;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Texts.Changed -= SetText;
    }
}
