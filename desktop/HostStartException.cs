using System.Globalization;

namespace ReefRush.Desktop;

/// <summary>
/// The host could not start (no display, an unusable data folder); the message says what to do. The
/// message is English, for the terminal and the log; <paramref name="textKey"/>, when given, names the
/// same words in the language tables for the window, with <paramref name="fills"/> (paths, the
/// system's own message) put in as they are.
/// </summary>
internal sealed class HostStartException(string message, string? textKey = null, params string[] fills) : Exception(message)
{
    /// <summary>What the start-failure window says, in the language in use.</summary>
    public string WindowText =>
        textKey is null
            ? Texts.Format(TextKeys.StartCannotStart, Message)
            : string.Format(CultureInfo.InvariantCulture, Texts.Get(textKey), fills);
}
