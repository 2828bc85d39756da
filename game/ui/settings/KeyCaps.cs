using Shoal;

namespace ReefRush;

/// <summary>
/// A key as its cap reads to the player. Letters, digits, marks and F-keys read as printed on every
/// keyboard, and the arrows as arrows, as keyboards print them; the named keys (Space, Enter, Shift…)
/// come from the language tables, since their names differ by language ("Leertaste", "Espace",
/// "Entrée", "Strg").
/// </summary>
public static class KeyCaps
{
    // Made once, so that reading a cap never allocates.
    private static readonly string[] Letters = Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray();
    private static readonly string[] Digits = Enumerable.Range('0', 10).Select(c => ((char)c).ToString()).ToArray();
    private static readonly string[] FunctionKeys = Enumerable.Range(1, 12).Select(n => "F" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => Letters[key - Key.A],
        >= Key.Alpha0 and <= Key.Alpha9 => Digits[key - Key.Alpha0],
        >= Key.F1 and <= Key.F12 => FunctionKeys[key - Key.F1],
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.BackQuote => "`",
        Key.Minus => "-",
        Key.Equals => "=",
        _ => NameKey(key) is { } name ? Texts.Get(name) : key.ToString(),
    };

    /// <summary>The key of a named key's name in the language tables; null for a key that reads as printed.</summary>
    public static string? NameKey(Key key) => key switch
    {
        Key.Space => TextKeys.KeyNameSpace,
        Key.Enter => TextKeys.KeyNameEnter,
        Key.Escape => TextKeys.KeyNameEscape,
        Key.Backspace => TextKeys.KeyNameBackspace,
        Key.Tab => TextKeys.KeyNameTab,
        Key.Delete => TextKeys.KeyNameDelete,
        Key.LeftShift => TextKeys.KeyNameLeftShift,
        Key.RightShift => TextKeys.KeyNameRightShift,
        Key.LeftControl => TextKeys.KeyNameLeftControl,
        Key.RightControl => TextKeys.KeyNameRightControl,
        Key.LeftAlt => TextKeys.KeyNameLeftAlt,
        Key.RightAlt => TextKeys.KeyNameRightAlt,
        _ => null,
    };
}
