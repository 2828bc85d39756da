using Shoal;

namespace ReefRush;

/// <summary>Puts a button's caption in the language tables.</summary>
public static class LocalizedButton
{
    /// <summary>Gives the caption of <paramref name="button"/> the text of <paramref name="key"/>, now and when the language changes.</summary>
    public static Button Localized(this Button button, string key)
    {
        LocalizedText.Bind(button.GetComponentInChildren<TextLabel>(includeInactive: true)!, key);
        return button;
    }
}
