using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// The first board's guide: the hint that fits what the player can do on the board. With fewer than
/// two equal fish it points at FISH, with two equal fish it shows the drag; the first merge ends it.
/// Touches of the board and taps on its shop buttons are part of what it teaches, so they keep it on.
/// </summary>
public sealed class Tutorial_BoardGuide : TutorialItem, IUpdatable
{
    public TutorialItem? buyHint;
    public TutorialItem? mergeHint;

    private MergeField? _field;
    private TutorialItem? _showing;

    public override void Play()
    {
        base.Play();
        Show(null);
        Follow();
    }

    public override void Stop()
    {
        Watch(null);
        Show(null);
        base.Stop();
    }

    public override bool EndsOn(Button? button)
    {
        if (button is null)
        {
            return false;
        }

        var field = _field;
        return field is null || !ReferenceEquals(button.GameObject.Scene, field.GameObject.Scene) || !IsShopButton(button, field);
    }

    void IUpdatable.Update() => Follow();

    /// <summary>True when two fish of one level (below the top) stand on the board.</summary>
    internal static bool HasEqualPair(MergeField field)
    {
        var fish = field.characters;
        for (var i = 0; i < fish.Count; i++)
        {
            if (fish[i] == null || fish[i].level >= MergeFish.TopLevel)
            {
                continue;
            }

            for (var j = i + 1; j < fish.Count; j++)
            {
                if (fish[j] != null && fish[j].level == fish[i].level)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsShopButton(Button button, MergeField field)
    {
        var shop = field.GameObject.GetComponent<AddFishButton>()?.button;
        var income = field.GameObject.GetComponent<AddIncomeButton>()?.button;
        return ReferenceEquals(button, shop) || ReferenceEquals(button, income);
    }

    private void Follow()
    {
        var field = MergeField.Existing;
        if (!ReferenceEquals(field, _field))
        {
            Watch(field);
        }

        Show(field is null ? null : HasEqualPair(field) ? mergeHint : buyHint);
    }

    private void Show(TutorialItem? hint)
    {
        if (ReferenceEquals(hint, _showing))
        {
            return;
        }

        _showing?.Stop();
        _showing = hint;
        hint?.Play();
    }

    private void Watch(MergeField? field)
    {
        if (_field is not null)
        {
            _field.OnMerged -= OnMerged;
        }

        _field = field;
        if (field is not null)
        {
            field.OnMerged += OnMerged;
        }
    }

    private void OnMerged(MergeFish fish) => Stop();
}
