/*
 * Checks an input field's focus, typing, filtering and events. The constructor builds a field with
 * a display label and a placeholder, plus a separate box to press elsewhere, and records value
 * changes and submits in two lists. Tests tap the field to focus it, then send characters and keys
 * through the Type and PressKey helpers, which also advance the frames in which the field reads
 * them.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private static readonly Vector2 OnField = new(100, 50);
    private readonly TestWorld _world = new();
    private readonly InputField _field;
    private readonly TextLabel _display;
    private readonly TextLabel _placeholder;
    private readonly List<string> _changes = new();
    private readonly List<string> _submits = new();

    public InputFieldTests()
    {
        var canvas = TestWorld.ScreenCanvas();
        var box = UIBlocks.Box("level input", canvas.Transform, 0, 0, 400, 100);
        box.GameObject.AddComponent<Image>();
        _field = box.GameObject.AddComponent<InputField>();
        _display = UIBlocks.Box("text", box, 0, 0, 400, 100).GameObject.AddComponent<TextLabel>();
        // With both labels out of raycasting, a tap on the field lands on the box's own Image.
        _display.RaycastTarget = false;
        _placeholder = UIBlocks.Box("placeholder", box, 0, 0, 400, 100).GameObject.AddComponent<TextLabel>();
        _placeholder.Text = "Level…";
        _placeholder.RaycastTarget = false;
        _field.TextComponent = _display;
        _field.Placeholder = _placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnSubmit.AddListener(_submits.Add);
        UIBlocks.Box("elsewhere", canvas.Transform, 600, 600, 100, 100).GameObject.AddComponent<Image>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AClickFocusesTheFieldAndTypedTextIsAppended()
    {
        // Typing before the tap proves that characters are dropped without focus and are not kept
        // for later.
        Type("ignored");
        Assert.Equal("", _field.Text);

        _world.Tap(OnField);
        Assert.True(_field.IsFocused);
        Type("Ab 3");

        Assert.Equal("Ab 3", _field.Text);
        Assert.Equal("Ab 3", _display.Text);
        Assert.False(_placeholder.Enabled);
        // The four characters arrive in one frame, so they raise a single change event with the
        // final text.
        Assert.Equal(new[] { "Ab 3" }, _changes);
    }

    [Fact]
    public void BackspaceRemovesTheLastCharacterAndEnterSubmits()
    {
        _world.Tap(OnField);
        Type("42");
        PressKey(Key.Backspace);
        PressKey(Key.Backspace);
        // The third backspace meets an empty text and must raise no event, which is why "" appears
        // just once in the changes.
        PressKey(Key.Backspace);
        Assert.True(_placeholder.Enabled);
        Type("7");
        PressKey(Key.Enter);

        Assert.Equal(new[] { "42", "4", "", "7" }, _changes);
        Assert.Equal(new[] { "7" }, _submits);
        Assert.False(_field.IsFocused);
    }

    /// <summary>
    /// A limit of 0 means no limit. For integers a minus is taken only as the first character, so
    /// "-a1-2.5" keeps -, 1, 2 and 5. Standard text drops the tab. The limit counts accepted
    /// characters, not typed ones: "a1b2c3" with limit 2 gives "12".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-a1-2.5", "-125")]
    [InlineData(InputContentType.IntegerNumber, 0, "12-", "12")]
    [InlineData(InputContentType.Standard, 0, "x\t-1", "x-1")]
    [InlineData(InputContentType.Standard, 3, "12345", "123")]
    [InlineData(InputContentType.IntegerNumber, 2, "a1b2c3", "12")]
    public void TypedCharactersAreFilteredByContentTypeAndLimit(InputContentType contentType, int limit, string typed, string expected)
    {
        _field.ContentType = contentType;
        _field.CharacterLimit = limit;
        _world.Tap(OnField);

        Type(typed);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void APressElsewhereEndsTheEditing()
    {
        _world.Tap(OnField);
        _world.Tap(new Vector2(650, 650));
        Type("5");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void SettingTheTextShowsItAndCutsItToTheLimit()
    {
        _field.CharacterLimit = 4;

        _field.Text = "123456";
        // The label follows this call too, but no event is raised, so the changes hold only
        // "1234", the first value after the cut to four characters.
        _field.SetTextWithoutNotify("99");

        Assert.Equal("99", _display.Text);
        Assert.Equal(new[] { "1234" }, _changes);
        Assert.Throws<ArgumentOutOfRangeException>(() => _field.CharacterLimit = -1);
    }

    [Fact]
    public void ANonInteractableFieldDoesNotTakeFocus()
    {
        _field.Interactable = false;

        _world.Tap(OnField);
        Type("1");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }

    private void Type(string text)
    {
        foreach (var c in text)
        {
            _world.Input.CharTyped(c);
        }

        // One step after the whole string puts its characters in the same frame.
        _world.Driver.Step();
    }

    private void PressKey(Key key)
    {
        _world.Input.KeyDown(key);
        // Pressing and releasing in separate frames makes each call a new key press, so repeated
        // backspaces count one by one.
        _world.Driver.Step();
        _world.Input.KeyUp(key);
        _world.Driver.Step();
    }
}
