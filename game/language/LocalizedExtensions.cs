using Shoal;

namespace ReefRush;

/// <summary>Puts a label, or a button's caption, in the language tables.</summary>
public static class LocalizedExtensions
{
    /// <summary>Gives the caption of <paramref name="button"/> the text of <paramref name="key"/>, now and when the language changes.</summary>
    public static Button Localized(this Button button, string key)
    {
        LocalizedText.Bind(button.GetComponentInChildren<TextLabel>(includeInactive: true)!, key);
        return button;
    }

    /// <summary>Gives <paramref name="label"/> the text of <paramref name="key"/>, now and when the language changes.</summary>
    public static TLabel Localized<TLabel>(this TLabel label, string key)
        where TLabel : TextGraphic => LocalizedText.Bind(label, key);
}
