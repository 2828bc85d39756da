using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// Puts the simulated network's test ads on screen, above everything, and swallows the pointer while
/// one is up: an interstitial fills the screen and shows its close button after 2 seconds, closing
/// by itself after 5; a rewarded ad counts down to its reward with its close button showing from the
/// start (closing early earns nothing). Esc closes a card whose close button shows. Unscaled time,
/// so the cards run while the game is paused. A card that closes by itself keeps its shield up a
/// moment longer, so a tap meant for its close button does not land on what was under it.
/// </summary>
public sealed class TestAdCard : Component, IUpdatable, ITestAdPresenter
{
    public GameObject? shield;
    public GameObject? interstitialCard;
    public GameObject? rewardedCard;
    public TextLabel? interstitialPlacement;
    public TextLabel? rewardedPlacement;
    public TextLabel? countdown;
    public Button? interstitialClose;
    public Button? rewardedClose;
    public Image? interstitialProgress;
    public Image? rewardedProgress;

    /// <summary>How long the shield stays after a card closed by itself, in seconds of unscaled time.</summary>
    public const float ShieldAfterSelfCloseSeconds = 0.3f;

    private TestAdShow? _show;
    private float _shieldLeft;
    private float _elapsed;
    private int _shownCount = -1;

    /// <summary>The ad on screen, or null.</summary>
    public TestAdShow? Current => _show;

    /// <summary>A card or its shield is up, keeping every press from the screens and the world.</summary>
    public bool Covers => _show is not null || _shieldLeft > 0f;

    /// <summary>The close button of the card on screen while it shows, else null.</summary>
    public Button? VisibleCloseButton
    {
        get
        {
            var close = _show is null ? null : _show.Rewarded ? rewardedClose : interstitialClose;
            return close is not null && close.GameObject.ActiveInHierarchy ? close : null;
        }
    }

    public void Present(TestAdShow show)
    {
        ArgumentNullException.ThrowIfNull(show);
        if (_show is not null)
        {
            // The network puts up one ad at a time; a second one ends the first rather than losing its end.
            End(watched: false);
        }

        _show = show;
        _shieldLeft = 0f;
        _elapsed = 0f;
        _shownCount = -1;
        SetActive(shield, true);
        SetActive(interstitialCard, !show.Rewarded);
        SetActive(rewardedCard, show.Rewarded);
        SetActive(interstitialClose?.GameObject, false);
        SetActive(rewardedClose?.GameObject, true);
        var placement = show.Rewarded ? rewardedPlacement : interstitialPlacement;
        if (placement is not null)
        {
            placement.Text = show.PlacementId;
        }

        ShowProgress();
        ShowCountdown();
    }

    /// <summary>Closes the card on screen the way its close button does.</summary>
    public void Close()
    {
        if (_show is not null)
        {
            End(watched: !_show.Rewarded);
        }
    }

    public void Update()
    {
        if (_show is null)
        {
            LowerShieldInTime();
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        if (_show.EndsEarlyAfterSeconds is float leave && _elapsed >= leave)
        {
            End(watched: false, selfClosed: true);
            return;
        }

        var length = _show.Rewarded ? TestAdTimings.RewardedLength : TestAdTimings.InterstitialLength;
        if (_elapsed >= length)
        {
            End(watched: true, selfClosed: true);
            return;
        }

        if (!_show.Rewarded && _elapsed >= TestAdTimings.InterstitialCloseAfter)
        {
            SetActive(interstitialClose?.GameObject, true);
        }

        if (Input.GetKeyDown(KeyBindings.For(KeyAction.Back)) && VisibleCloseButton is not null)
        {
            Close();
            return;
        }

        ShowProgress();
        ShowCountdown();
    }

    protected override void Awake()
    {
        WorldCover.Add(this);
        interstitialClose?.OnClick.AddListener(Close);
        rewardedClose?.OnClick.AddListener(Close);
    }

    private static void SetActive(GameObject? target, bool active) => target?.SetActive(active);

    private void ShowProgress()
    {
        var bar = _show is { Rewarded: true } ? rewardedProgress : interstitialProgress;
        if (_show is not null && bar is not null)
        {
            var length = _show.Rewarded ? TestAdTimings.RewardedLength : TestAdTimings.InterstitialLength;
            bar.FillAmount = Math.Clamp(_elapsed / length, 0f, 1f);
        }
    }

    private void ShowCountdown()
    {
        if (_show is not { Rewarded: true } || countdown is null)
        {
            return;
        }

        // Only when the number changes, so a steady frame makes no new text.
        var left = Math.Max(1, (int)MathF.Ceiling(TestAdTimings.RewardedLength - _elapsed));
        if (left != _shownCount)
        {
            _shownCount = left;
            countdown.Text = Texts.Format(TextKeys.AdsRewardIn, left);
        }
    }

    private void LowerShieldInTime()
    {
        if (_shieldLeft <= 0f)
        {
            return;
        }

        _shieldLeft -= Time.UnscaledDeltaTime;
        if (_shieldLeft <= 0f)
        {
            _shieldLeft = 0f;
            SetActive(shield, false);
        }
    }

    private void End(bool watched, bool selfClosed = false)
    {
        var show = _show;
        _show = null;
        _shieldLeft = selfClosed ? ShieldAfterSelfCloseSeconds : 0f;
        SetActive(shield, selfClosed);
        SetActive(interstitialCard, false);
        SetActive(rewardedCard, false);
        show?.Ended(watched);
    }
}
