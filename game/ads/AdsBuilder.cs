/*
 * Assembles the ads objects under one "AdsManager" root: a simulated network, the pump that ticks
 * it, the test cards it presents through, and the AdsManager that uses it as its SDK. The short
 * Build reads the settings and calls the longer one, which sets the placement ids, creates the
 * network and wires everything while the root is inactive. Activation comes last, so the parts
 * start out with their references in place. BuildCards lays out both cards under one shield and
 * hands TestAdCard the elements that change while an ad runs.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Puts the ads front in the main scene: the settings file read once (a bad value is named in one
/// warning and the network then has no fill), the simulated network in the asked-for mode, and the
/// test ad cards on a canvas above every other.
/// </summary>
public static class AdsBuilder
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int CardSortOrder = 30000;

    private static readonly Color Shade = Color.FromHex("#041226").WithAlpha(0.82f);
    private static readonly Color CardFace = Color.FromHex("#1E78B4");
    private static readonly Color CardEdge = Color.FromHex("#8FE3FF");
    private static readonly Color CloseFace = Color.FromHex("#F2F6FA");
    private static readonly Color Tag = Color.FromHex("#FFB830");
    private static readonly Color Pane = Color.FromHex("#3FA4DA");

    /// <summary>
    /// Arguments are evaluated left to right, so Read has filled problem before it is passed on as
    /// the third one.
    /// </summary>
    public static AdsManager Build(AdsMode mode) => Build(mode, AdSettingsReader.Read(GameSettings.FilePath, out var problem), problem);

    /// <summary>Builds with <paramref name="settings"/>; null (with its <paramref name="problem"/>) runs the ads without fill.</summary>
    public static AdsManager Build(AdsMode mode, AdSettings? settings, string? problem)
    {
        // Missing settings override the mode the caller asked for. The defaults used below then
        // only supply ids and pacing of the right form.
        if (settings is null)
        {
            Log.Warning($"[AdsManager] Cannot use the ad settings in {GameSettings.FilePath}: {problem}. Ads run without fill until the file is fixed.");
            mode = AdsMode.Off;
        }

        var used = settings ?? AdSettings.Defaults;
        InterstitialAdOperator.mPlacementId_interstitial_all = used.InterstitialPlacementId;
        RewardVideoAdOperator.mPlacementId_rewardvideo_all = used.RewardedPlacementId;

        // A seed in the engine options gives the network the same seed on each run, for example 10
        // becomes 317; without one the tick count varies it. The product may wrap around for large
        // values, which is harmless for a seed.
        var seed = unchecked((Engine.Current.Options.Seed ?? Environment.TickCount) * 31) + 7;
        var network = new SimulatedAdNetwork(mode, used.Pacing, seed);

        var root = new GameObject("AdsManager");
        // Kept inactive until the network, presenter, SDK and ids are all assigned. Activating it
        // earlier would let the components go live with empty fields.
        root.SetActive(false);
        root.AddComponent<AdNetworkPump>().network = network;
        network.Presenter = BuildCards(root.Transform);
        var ads = root.AddComponent<AdsManager>();
        ads.sdk = network;
        ads.SdkAppId = used.AppId;
        ads.SdkKey = used.AppKey;
        root.SetActive(true);
        return ads;
    }

    private static TestAdCard BuildCards(Transform parent)
    {
        var canvas = UIObject.CreateCanvas("Test Ad Canvas", CanvasRenderMode.ScreenSpaceOverlay, CardSortOrder, parent);
        // The component sits on the canvas object, not on the shield, so switching the shield off
        // does not switch off the component that holds the references.
        var card = canvas.GameObject.AddComponent<TestAdCard>();

        // Takes every press while a card is up, so nothing under it hears one.
        var shield = SceneUi.Fill("Shield", canvas.Transform);
        SceneUi.Image(shield, Shade).ShieldsWorld = true;
        card.shield = shield.GameObject;

        // Both cards are children of the shield, so they are drawn over it and disappear with it.
        var full = SceneUi.Fill("Interstitial", shield);
        full.Stretch(40f, 60f, 40f, 60f);
        Face(full);
        Screenful(full, new Vector2(0.5f, 0.56f), new Vector2(860f, 760f));
        Caption(full, "Test ad", 0.62f, 140f)
            .Localized(TextKeys.AdsTestAd);
        // Starts empty and has no text key here, unlike the fixed captions; the label is handed to
        // the card so its text can be set later.
        card.interstitialPlacement = Caption(full, "", 0.52f, 52f);
        Caption(full, "Reef Rush test advertising", 0.3f, 44f)
            .Localized(TextKeys.AdsTestAdvertising);
        Badge(full);
        card.interstitialProgress = ProgressBar(full);
        card.interstitialClose = CloseButton(full, 230f);
        card.interstitialCard = full.GameObject;

        var boxed = SceneUi.Rect("Rewarded", shield, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 1100f));
        Face(boxed);
        Screenful(boxed, new Vector2(0.5f, 0.67f), new Vector2(780f, 330f));
        Caption(boxed, "Test ad", 0.72f, 120f)
            .Localized(TextKeys.AdsTestAd);
        card.rewardedPlacement = Caption(boxed, "", 0.6f, 48f);
        var coin = SceneUi.Rect("Coin", boxed, new Vector2(0.5f, 0.41f), Vector2.Zero, new Vector2(110f, 110f));
        SceneUi.Image(coin, Color.White, takesPointer: false).Sprite = Sprites.Coin;
        // The text is a starting value without a text key, since the card receives the label to
        // change it.
        card.countdown = Caption(boxed, "Reward in 5", 0.3f, 96f, Tag);
        Caption(boxed, "Watch to the end for the reward", 0.19f, 40f)
            .Localized(TextKeys.AdsWatchToEnd);
        Badge(boxed);
        card.rewardedProgress = ProgressBar(boxed);
        // The inset from the top equals the 36 that CloseButton uses from the right, so the button
        // sits evenly in the corner; the interstitial card passes 230 instead.
        card.rewardedClose = CloseButton(boxed, 36f);
        card.rewardedCard = boxed.GameObject;

        // Hiding the shield hides both cards at once, because an inactive object's children are
        // not drawn. Neither card is switched off on its own here.
        shield.GameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Gives a card its background on the card's own rectangle, so the panes, captions and buttons
    /// added as children are drawn on top of it.
    /// </summary>
    private static void Face(RectTransform rect)
    {
        var face = SceneUi.Image(rect, CardFace, 64f);
        face.OutlineColor = CardEdge;
        face.OutlineWidth = 10f;
    }

    /// <summary>The lighter pane where a real ad would play.</summary>
    private static void Screenful(RectTransform card, Vector2 anchor, Vector2 size)
    {
        // Siblings are drawn in the order they are added, so this must run before the captions
        // that lie over the pane; otherwise it would cover them.
        var pane = SceneUi.Rect("Screen", card, anchor, Vector2.Zero, size);
        SceneUi.Image(pane, Pane, 40f, takesPointer: false);
    }

    /// <summary>The "AD" tag at the card's top left, as ad cards carry.</summary>
    private static void Badge(RectTransform card)
    {
        // Anchored to the top left corner, so the negative y moves it down into the card. The
        // corner radius of 37 is half the height of 74, which rounds the ends fully.
        var rect = SceneUi.Rect("Badge", card, new Vector2(0f, 1f), new Vector2(48f, -60f), new Vector2(130f, 74f));
        SceneUi.Image(rect, Tag, 37f, takesPointer: false);
        var text = SceneUi.Label("Text", rect, "AD", 46f, SceneUi.Ink)
            .Localized(TextKeys.AdsBadge);
        text.OutlineWidth = 0f;
    }

    /// <summary>A bar along the card's foot that fills as the ad runs.</summary>
    private static Image ProgressBar(RectTransform card)
    {
        // The centre anchor given here is replaced just below by a span from 8% to 92% of the
        // card's width. With no extra width in SizeDelta, the track follows the card's size: about
        // 773 units on the 920 wide rewarded card.
        var track = SceneUi.Rect("Progress", card, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(0f, 22f));
        track.AnchorMin = new Vector2(0.08f, 0f);
        track.AnchorMax = new Vector2(0.92f, 0f);
        track.SizeDelta = new Vector2(0f, 22f);
        SceneUi.Image(track, SceneUi.Ink.WithAlpha(0.5f), 11f, takesPointer: false);
        // The fill covers the whole track and shows only its FillAmount share, from 0 for empty to
        // 1 for full. It is returned so the card can advance it.
        var fill = SceneUi.Image(SceneUi.Fill("Fill", track), Tag, 11f, takesPointer: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// The height argument is a fraction of the card's height counted from its foot, not a size:
    /// 0.72 on the 1100 high card is 792 units up. The first width of 860 is replaced by the full
    /// card width, and the box is 1.4 times the font size high, so 196 for a size of 140.
    /// </summary>
    private static TextLabel Caption(RectTransform card, string text, float height, float fontSize, Color? color = null)
    {
        var rect = SceneUi.Rect("Caption", card, new Vector2(0.5f, height), Vector2.Zero, new Vector2(860f, fontSize * 1.4f));
        rect.AnchorMin = new Vector2(0f, height);
        rect.AnchorMax = new Vector2(1f, height);
        rect.SizeDelta = new Vector2(0f, fontSize * 1.4f);
        var label = SceneUi.Label("Text", rect, text, fontSize, color);
        ScreenStyle.ShrinksToFit(label, fontSize);
        return label;
    }

    /// <summary>The close button, lower than the card's corner: the corner lies over the settings button.</summary>
    private static Button CloseButton(RectTransform card, float fromTop)
    {
        const float size = 150f;
        var rect = SceneUi.Rect("Close", card, new Vector2(1f, 1f), new Vector2(-36f, -fromTop), new Vector2(size, size));
        // A radius of half the size turns the square into a circle.
        var face = SceneUi.Image(rect, CloseFace, size * 0.5f);
        face.OutlineColor = SceneUi.Ink;
        face.OutlineWidth = 6f;
        var button = rect.GameObject.AddComponent<Button>();
        // The button's tint goes to the round face, so the cross keeps its own colour when
        // pressed. No click listener is added here; the caller stores the returned button on the
        // card.
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.62f, 0.7f, 0.78f);
        ButtonSound.AddTo(button);
        var cross = SceneUi.Label("X", rect, "X", size * 0.55f, SceneUi.Ink);
        cross.OutlineWidth = 0f;
        return button;
    }
}
