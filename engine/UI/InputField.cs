namespace Shoal;

/// <summary>
/// A one-line text field. A click focuses it; while focused, typed characters are appended (as
/// far as the content type and the character limit allow), Backspace removes the last one and
/// Enter submits and ends the editing. A press anywhere else ends the editing too. The text shows
/// in <see cref="TextComponent"/>; <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private UIEvent<string>? _onValueChanged;
    private UIEvent<string>? _onSubmit;

    public TextLabel? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>The most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            if (value < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A character limit must be zero (no limit) or more.");
            }

            _characterLimit = value;
        }
    }

    /// <summary>Setting it (cut to the character limit) calls <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Called with the new text after each change.</summary>
    public UIEvent<string> OnValueChanged =>
        _onValueChanged is not null && ReferenceEquals(_onValueChanged.Owner, this) ? _onValueChanged : _onValueChanged = new UIEvent<string>(this);

    /// <summary>Called with the text when Enter is pressed in the field.</summary>
    public UIEvent<string> OnSubmit =>
        _onSubmit is not null && ReferenceEquals(_onSubmit.Owner, this) ? _onSubmit : _onSubmit = new UIEvent<string>(this);

    public bool IsFocused => Engine.IsRunning && ReferenceEquals(Engine.Current.PointerEvents.FocusedField, this);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing, as a click does.</summary>
    public void Focus()
    {
        if (IsInteractable())
        {
            Engine.Current.PointerEvents.FocusedField = this;
        }
    }

    /// <summary>Enter or the pad's south button on the focused field starts editing; Enter again ends it.</summary>
    protected internal override void Submit() => Focus();

    public void ReleaseFocus()
    {
        if (IsFocused)
        {
            Engine.Current.PointerEvents.FocusedField = null;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Focus();

    /// <summary>Applies one frame of keyboard input: typed characters first, then Backspace, then Enter.</summary>
    internal void ApplyTyping(ReadOnlySpan<char> typed, bool backspace, bool enter)
    {
        var text = _text;
        if (!typed.IsEmpty)
        {
            Span<char> kept = stackalloc char[typed.Length];
            var count = 0;
            for (var i = 0; i < typed.Length; i++)
            {
                var length = text.Length + count;
                if (_characterLimit > 0 && length >= _characterLimit)
                {
                    break;
                }

                if (Accepts(typed[i], length))
                {
                    kept[count++] = typed[i];
                }
            }

            if (count > 0)
            {
                text = string.Concat(text, kept[..count]);
            }
        }

        if (backspace && text.Length > 0)
        {
            // A surrogate pair is one character to the person typing.
            var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text = text[..^cut];
        }

        SetText(text, notify: true);
        if (enter)
        {
            ReleaseFocus();
            OnSubmit.Invoke(_text);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ReleaseFocus();
    }

    private bool Accepts(char c, int position)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0),
            _ => true,
        };
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (TextComponent is not null)
        {
            TextComponent.Text = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
