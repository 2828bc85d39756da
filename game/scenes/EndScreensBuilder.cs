/*
 * Builds the win and lose screens under a given canvas and returns each one's component with its
 * references filled in. Both builds run the same way: ScreenRoot makes a transparent root with a
 * dimmed content child, Card puts the panel into that content, and the texts and the button go on
 * the card. The screen component sits on the root while only the content is switched off, so the
 * component's own object stays active. A finished screen therefore has alpha 0, inactive content
 * and a button that can't be pressed, and showing it means undoing all three.
 */
using System.Numerics;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>The win and lose screens: a dimmed backdrop that keeps taps from the play, a card with the result, one big button.</summary>
internal static class EndScreensBuilder
{
    public const string WinTitle = "LEVEL COMPLETE!";
    public const string LoseTitle = "THE SHARK WON";
    public const string ContinueCaption = "CONTINUE";
    public const string RestartCaption = "TRY AGAIN";
    public const string LevelPartCaption = "Level reward";

    /// <summary>
    /// The titles and wide texts are 820 units across, which leaves 40 on either side of the card;
    /// a narrower card needs narrower texts.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 900f);
    private static readonly Vector2 ButtonSize = new(640f, 180f);

    public static WinUI BuildWin(Transform canvas)
    {
        var content = ScreenRoot("Win Screen", canvas, out var screen);
        // Added after ScreenRoot has put the canvas group on the same object, so the group is
        // already there when the component looks for it.
        var win = screen.AddComponent<WinUI>();
        win.hideOnInit = true;
        win.content = content.GameObject;
        var card = Card(content, Color.FromHex("#FFD23F"));
        ScreenStyle.Title("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(820f, 150f), WinTitle, 96f)
            .Localized(TextKeys.WinTitle);
        ScreenStyle.Icon("Coin", card, new Vector2(0.5f), new Vector2(-230f, 150f), 150f, Sprites.Coin);
        win.coinsText = ScreenStyle.Title("Reward", card, new Vector2(0.5f), new Vector2(90f, 150f), new Vector2(460f, 190f), "+0", 160f, ScreenStyle.Gold);
        // Has to follow the line above: the count-up receives that same label as its total, so the
        // screen and the count-up share one text.
        win.rewardParts = RewardParts(card, win.coinsText);
        win.continueButton = ScreenStyle.BigButton("Continue", card, new Vector2(0.5f, 0f), new Vector2(0f, 90f), ButtonSize, ContinueCaption, ScreenStyle.Go, ScreenStyle.GoBase)
            .Localized(TextKeys.WinContinue);
        win.continueButton.Interactable = false;

        // Off until shown: a clear screen on its way out must not take the player's presses.
        content.GameObject.SetActive(false);
        return win;
    }

    /// <summary>The reward's two parts under its total, each a caption and a count.</summary>
    private static RewardCountUp RewardParts(RectTransform card, TextLabel total)
    {
        // The component sits on the card, inside the content, so it is inactive for as long as the
        // content is.
        var parts = card.GameObject.AddComponent<RewardCountUp>();
        parts.totalText = total;
        parts.levelText = PartLine(card, "Level Part", -20f, LevelPartCaption, out var levelCaption);
        levelCaption.Localized(TextKeys.WinLevelPart);
        // This caption carries a level number, so it gets no fixed text key as the level caption
        // does; its label goes to the count-up instead.
        parts.incomeText = PartLine(card, "Income Part", -100f, "Income level 1", out var incomeCaption);
        parts.incomeCaption = incomeCaption;
        return parts;
    }

    private static TextLabel PartLine(RectTransform card, string name, float y, string caption, out TextLabel captionLabel)
    {
        var line = SceneUi.Rect(name, card, new Vector2(0.5f), new Vector2(0f, y), new Vector2(700f, 76f));
        // 38 is half the line's height of 76; change the two together.
        SceneUi.Image(line, ScreenStyle.Pill, 38f, takesPointer: false);
        captionLabel = ScreenStyle.Title("Caption", line, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(420f, 76f), caption, 48f);
        captionLabel.Alignment = TextAlignment.MiddleLeft;
        var count = ScreenStyle.Title("Count", line, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(240f, 76f), "+0", 56f, ScreenStyle.Gold);
        // Aligned right so that a count keeps its right edge as it gains digits.
        count.Alignment = TextAlignment.MiddleRight;
        return count;
    }

    public static LoseUI BuildLose(Transform canvas)
    {
        var content = ScreenRoot("Lose Screen", canvas, out var screen);
        var lose = screen.AddComponent<LoseUI>();
        lose.hideOnInit = true;
        lose.content = content.GameObject;
        var card = Card(content, Color.FromHex("#FF8A80"));
        ScreenStyle.Title("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(820f, 150f), LoseTitle, 100f)
            .Localized(TextKeys.LoseTitle);
        // No text key here, unlike the title and the hint: LoseUI holds the label through this
        // field.
        lose.closenessText = ScreenStyle.Title("Closeness", card, new Vector2(0.5f), new Vector2(0f, 140f), new Vector2(820f, 120f), "", 62f, ScreenStyle.Gold);

        // A long count of bites takes two lines before it shrinks.
        lose.closenessText.WordWrap = true;
        ScreenStyle.Title("Hint", card, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(820f, 120f), "Tap faster to bite the shark!", 56f)
            .Localized(TextKeys.LoseHint);
        lose.restartButton = ScreenStyle.BigButton("Restart", card, new Vector2(0.5f, 0f), new Vector2(0f, 90f), ButtonSize, RestartCaption, ScreenStyle.Retry, ScreenStyle.RetryBase)
            .Localized(TextKeys.LoseTryAgain);
        lose.restartButton.Interactable = false;
        // Alpha 0 only makes the screen invisible; the inactive content is what stops the backdrop
        // and button from taking presses.
        content.GameObject.SetActive(false);
        return lose;
    }

    // The screen's object carries the canvas group (the end screen takes it from its own object); its content fills it.
    private static RectTransform ScreenRoot(string name, Transform canvas, out GameObject screen)
    {
        var rect = SceneUi.Fill(name, canvas);
        screen = rect.GameObject;
        screen.AddComponent<CanvasGroup>().Alpha = 0f;
        var content = SceneUi.Fill("Content", rect);
        // This image fills the screen and is left to take the pointer, where the reward lines turn
        // that off.
        SceneUi.Image(content, ScreenStyle.Dim).ShieldsWorld = true;
        return content;
    }

    /// <summary>
    /// Both screens share the card's size, place and fill; the band colour goes only to the outline
    /// and tells a win from a loss.
    /// </summary>
    private static RectTransform Card(RectTransform content, Color band)
    {
        var card = SceneUi.Rect("Card", content, new Vector2(0.5f), new Vector2(0f, 40f), CardSize);
        var image = SceneUi.Image(card, ScreenStyle.CardEdge.WithAlpha(0.9f), 70f);
        image.OutlineColor = band;
        image.OutlineWidth = 12f;
        return card;
    }
}
