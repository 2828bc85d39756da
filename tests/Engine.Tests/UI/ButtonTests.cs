/*
 * Checks how a button tints its graphic and when it reports a click. xUnit builds a new instance
 * for each test, so the constructor gives every test its own world, a 200 by 200 button in the
 * canvas corner and an empty click list. The tests send presses and releases through the world,
 * then compare the image's DrawColor and the names that the click listeners wrote down.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _clicks = new();
    private readonly Button _button;
    private readonly Image _image;

    public ButtonTests()
    {
        var canvas = TestWorld.ScreenCanvas();
        _button = UIBlocks.ButtonAt("buy", canvas.Transform, 0, 0, 200, 200, _clicks);
        _button.NormalColor = new Color(1, 1, 1);
        _button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        _button.DisabledColor = new Color(1, 1, 1, 0.5f);
        _image = _button.GetComponent<Image>()!;
        // A coloured image shows that the tint multiplies the graphic's own colour and does not
        // replace it: pressed gives (1, 0.5, 0.5) × 0.5 = (0.5, 0.25, 0.25).
        _image.Color = new Color(1, 0.5f, 0.5f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ThePressedTintShowsWhileHeldAndGoesOnRelease()
    {
        Assert.Equal(new Color(1, 0.5f, 0.5f), _image.DrawColor);

        _world.Press(new Vector2(100, 100));
        Assert.True(_button.IsPressed);
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), _image.DrawColor);

        _world.Release(new Vector2(100, 100));
        Assert.False(_button.IsPressed);
        Assert.Equal(new Color(1, 0.5f, 0.5f), _image.DrawColor);
    }

    [Fact]
    public void ANonInteractableButtonShowsTheDisabledTintAndDoesNotClick()
    {
        _button.Interactable = false;

        _world.Press(new Vector2(100, 100));
        Assert.False(_button.IsPressed);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), _image.DrawColor);
        _world.Release(new Vector2(100, 100));

        Assert.Empty(_clicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableDisablesTheButtonBelowIt()
    {
        // The group sits on the canvas, the button's parent, while the button's own Interactable
        // stays true, so IsInteractable() has to take the groups above into account.
        var group = _button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.Alpha = 0.5f;

        _world.Tap(new Vector2(100, 100));

        Assert.False(_button.IsInteractable());
        // Three alphas multiply here: image 1 × disabled tint 0.5 × group 0.5 = 0.25.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.25f), _image.DrawColor);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void ABecomingNonInteractableBetweenPressAndReleaseCancelsTheClick()
    {
        _world.Press(new Vector2(100, 100));
        // The press was already accepted, so the release must look at the button's state again
        // before it clicks.
        _button.Interactable = false;
        _world.Release(new Vector2(100, 100));

        Assert.Empty(_clicks);
    }

    [Fact]
    public void AnotherTargetGraphicTakesTheTint()
    {
        var icon = UIBlocks.Box("icon", _button.Transform, 0, 0, 50, 50).GameObject.AddComponent<Image>();
        _button.TargetGraphic = icon;

        // This point lies outside the 50 by 50 icon, so the button's own image takes the press
        // while the tint goes to the white icon.
        _world.Press(new Vector2(100, 100));

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), icon.DrawColor);
        Assert.Equal(new Color(1, 0.5f, 0.5f), _image.DrawColor);
    }

    [Fact]
    public void CopiesOfAButtonTemplateHaveTheirOwnClickListeners()
    {
        var template = UIObject.CreateTemplate("shop button");
        var rect = UIObject.RectOf(template);
        rect.SizeDelta = new Vector2(100, 100);
        template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        // Instantiate must not carry this listener over: if it did, "template" would turn up among
        // the clicks of the copies.
        templateButton.OnClick.AddListener(() => _clicks.Add("template"));
        var canvas = _button.Transform.Parent!;

        var first = EngineObject.Instantiate(templateButton, canvas);
        var second = EngineObject.Instantiate(templateButton, canvas);
        UIObject.RectOf(second.GameObject).AnchoredPosition = new Vector2(300, 0);
        first.OnClick.AddListener(() => _clicks.Add("first"));
        second.OnClick.AddListener(() => _clicks.Add("second"));

        // The copies sit at the centre of the 1080 by 1920 canvas, (540, 960), and the second is
        // moved 300 to the right, to 840.
        _world.Tap(new Vector2(540, 960));
        _world.Tap(new Vector2(840, 960));

        Assert.Equal(new[] { "first", "second" }, _clicks);
        Assert.Equal(1, templateButton.OnClick.ListenerCount);
    }
}
