using System.Numerics;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// The hints of the first levels on the main canvas, none of them taking the pointer: level 1 a
/// hand tracing a figure eight in the run (drag to steer); level 2, the first level that opens on
/// the merge board, the board's guide: a hand that taps FISH (tap FISH to buy a fish) until two
/// equal fish stand on the board, then a hand that swipes across the board (drag equal fish
/// together) until the first merge; level 3 a hand that taps the play button (tap to play). Each
/// has a caption that types itself.
/// </summary>
internal static class TutorialBuilder
{
    private static readonly Vector2 HandSize = new(200f, 200f);
    private static readonly Color CaptionShadow = SceneUi.Ink.WithAlpha(0.6f);

    // The steering hints sit between the fish and the start button; the tap hint points at the play button;
    // the board hint sways over the board's lower rows with its words above it, clear of the play button.
    private static readonly Vector2 AboveTheButtons = new(0f, 570f);
    private static readonly Vector2 OverTheBoard = new(0f, 760f);

    // Over the FISH button, which stands at 27 % of the screen's width; its words above the play button.
    private static readonly Vector2 OverFish = new((0.27f - 0.5f) * 1080f, 90f);

    public static TutorialController Build(Transform canvas)
    {
        var hints = SceneUi.Fill("Tutorial", canvas);
        var controller = hints.GameObject.AddComponent<TutorialController>();
        controller.group = hints.GameObject.AddComponent<CanvasGroup>();
        controller.group.BlocksRaycasts = false;

        // Entry 0 stands for "no level yet": a touch before any level has loaded stops it.
        controller.tutorialItems.Add(Hint("No Hint", hints, Vector2.Zero).GameObject.AddComponent<TutorialItem>());
        controller.tutorialItems.Add(DragHint(hints));
        controller.tutorialItems.Add(BoardGuide(hints));
        controller.tutorialItems.Add(TapHint(hints));
        return controller;
    }

    private static Tutorial_DragToMove DragHint(Transform parent)
    {
        var hint = Hint("Drag Hint", parent, AboveTheButtons);
        var drag = hint.GameObject.AddComponent<Tutorial_DragToMove>();
        drag.leftInfinityCenter = SceneUi.Rect("Left Lobe", hint, new Vector2(0.5f), new Vector2(-170f, 0f), Vector2.Zero);
        drag.rightInfinityCenter = SceneUi.Rect("Right Lobe", hint, new Vector2(0.5f), new Vector2(170f, 0f), Vector2.Zero);
        drag.hand = Hand(hint, Vector2.Zero);
        drag.moveTime = 2.4f;
        drag.showsInRun = true;
        Caption(hint, TextKeys.TutorialDrag, 0.6f);
        return drag;
    }

    private static Tutorial_BoardGuide BoardGuide(Transform parent)
    {
        var guide = SceneUi.Fill("Board Guide", parent);
        var board = guide.GameObject.AddComponent<Tutorial_BoardGuide>();
        board.buyHint = BuyHint(guide);
        board.mergeHint = MergeHint(guide);
        board.buyHint.GameObject.SetActive(false);
        board.mergeHint.GameObject.SetActive(false);
        return board;
    }

    private static Tutorial_TapToPlay BuyHint(Transform parent)
    {
        var hint = Hint("Buy Hint", parent, OverFish);
        // The fingertip on the button's right margin, beside its name rather than over it.
        var tap = TapHand(hint, 170f);
        var caption = Caption(hint, TextKeys.TutorialBuyFish, 0.6f, above: true, gap: 250f);
        // Centred on the screen, not on the button.
        caption.AnchoredPosition += new Vector2(-OverFish.X, 0f);
        return tap;
    }

    private static Tutorial_Swipe MergeHint(Transform parent)
    {
        var hint = Hint("Merge Hint", parent, OverTheBoard);

        // The picture slides inside a wide rectangle as its pivot moves.
        var hand = Hand(hint, Vector2.Zero);
        hand.SizeDelta = new Vector2(HandSize.X * 3f, HandSize.Y);
        var image = hand.GameObject.GetComponent<Image>()!;
        image.PreserveAspect = true;
        var swipe = hint.GameObject.AddComponent<Tutorial_Swipe>();
        swipe.hand = image;
        swipe.moveTime = 1.6f;
        Caption(hint, TextKeys.TutorialMerge, 0.6f, above: true);
        return swipe;
    }

    private static Tutorial_TapToPlay TapHint(Transform parent)
    {
        var hint = Hint("Tap Hint", parent, new Vector2(0f, 170f));
        var tap = TapHand(hint);
        // Between the board and the play button: under the hand it would cover the shop buttons.
        Caption(hint, TextKeys.TutorialTap, 0.5f, above: true, gap: 170f);
        return tap;
    }

    private static Tutorial_TapToPlay TapHand(RectTransform hint, float x = 0f)
    {
        var circleRect = SceneUi.Rect("Flash", hint, new Vector2(0.5f), new Vector2(x - 14f, 70f), new Vector2(120f));
        var circle = SceneUi.Image(circleRect, Color.White, takesPointer: false);
        circle.Sprite = Sprites.Circle;
        var tap = hint.GameObject.AddComponent<Tutorial_TapToPlay>();

        // Pivot at the fingertip, so the press shrinks the hand towards the flash.
        var hand = Hand(hint, new Vector2(x, 70f));
        hand.Pivot = new Vector2(0.42f, 0.93f);
        tap.hand = hand;
        tap.circle = circle;
        tap.moveTime = 0.3f;
        tap.interval = 0.5f;
        return tap;
    }

    private static RectTransform Hint(string name, Transform parent, Vector2 position) =>
        SceneUi.Rect(name, parent, new Vector2(0.5f, 0f), position, new Vector2(700f, 300f));

    private static RectTransform Hand(RectTransform hint, Vector2 position)
    {
        var rect = SceneUi.Rect("Hand", hint, new Vector2(0.5f), position, HandSize);
        SceneUi.Image(rect, Color.White, takesPointer: false).Sprite = Sprites.Hand;
        return rect;
    }

    private static RectTransform Caption(RectTransform hint, string key, float seconds, bool above = false, float gap = 140f)
    {
        // Under the hand, just clear of it: lower they would sit behind the start button, higher over the
        // fish; over the board the words go above the hand, clear of the play button.
        var rect = above
            ? SceneUi.Rect("Caption", hint, new Vector2(0.5f, 1f), new Vector2(0f, gap), new Vector2(1040f, 120f))
            : SceneUi.Rect("Caption", hint, new Vector2(0.5f, 0f), new Vector2(0f, 25f), new Vector2(1040f, 120f));
        // In the language in use from the start: a hint built hidden shows its words only when it plays.
        var label = SceneUi.Label("Text", rect, Texts.Get(key), 86f);
        ScreenStyle.ShrinksToFit(label, 86f);
        label.ShadowColor = CaptionShadow;
        var typing = label.GameObject.AddComponent<Tutorial_TypeText>();
        typing.text = label;
        typing.key = key;
        typing.time = seconds;
        typing.timeType = Tutorial_TypeText.TimeType.FullTime;
        label.GameObject.AddComponent<TutorialCaption>().typing = typing;
        return rect;
    }
}
