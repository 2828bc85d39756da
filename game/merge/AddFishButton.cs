using Shoal;

namespace ReefRush;

/// <summary>The shop button that buys a level-0 fish onto the first free place of the board.</summary>
public sealed class AddFishButton : Component, IUpdatable
{
    public Button? button;
    public TextLabel? textPrice;

    /// <summary>Says which fish the button buys.</summary>
    public TextLabel? textReadout;

    /// <summary>The board level of the fish bought.</summary>
    public const int BoughtLevel = 0;

    /// <summary>Raised after a fish was bought.</summary>
    public event Action? OnBought;

    public void AddCharacterLV1()
    {
        var data = SLS.Data.Game;
        var field = MergeField.Instance;
        if (field is null || field.Carried is not null || data.Coins.Value < data.FishPrice.Value || !field.CheckPlaces())
        {
            return;
        }

        data.Coins.Value -= data.FishPrice.Value;
        data.FishPrice.Value = StoredCount.Add(data.FishPrice.Value, 25);
        data.AddFishLV.Value = StoredCount.Add(data.AddFishLV.Value, 1);
        SetText();
        field.AddCharacter(BoughtLevel);
        OnBought?.Invoke();
    }

    public void SetText()
    {
        ShopPrice.Show(textPrice, SLS.Data.Game.FishPrice.Value);
        ShopPrice.Readout(textReadout, Readout);
    }

    /// <summary>The fish bought, by the level its label shows (the board's level 0 is the runner's 1).</summary>
    public static string Readout => Texts.Format(TextKeys.ShopFishReadout, BoughtLevel + 1);

    void IUpdatable.Update()
    {
        var data = SLS.Data.Game;
        ShopPrice.Dim(textPrice, data.FishPrice.Value, data.Coins.Value);
    }

    protected override void Start()
    {
        button?.OnClick.AddListener(AddCharacterLV1);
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
