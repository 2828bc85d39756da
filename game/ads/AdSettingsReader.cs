/*
 * Turns the ad fields of a JSON settings text into AdSettings, or into null plus one sentence on
 * what is wrong. Read loads the file and passes its text to Parse, which checks field by field
 * through Text and Number until one reports a problem. The four text fields are required, while
 * the three pacing numbers start from InterstitialPacing.Defaults and may be absent. No state is
 * kept between calls, and a file fault or malformed JSON comes back as a problem, not an
 * exception.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ReefRush;

/// <summary>
/// Reads <see cref="AdSettings"/> from the game's settings file and checks each value's form; the first
/// value at fault, a missing field or an unreadable file is named in the problem text.
/// </summary>
public static partial class AdSettingsReader
{
    public const string AppIdKey = "adAppId";
    public const string AppKeyKey = "adAppKey";
    public const string InterstitialKey = "interstitialPlacementId";
    public const string RewardedKey = "rewardedPlacementId";
    public const string FirstLevelKey = "interstitialFirstLevel";
    public const string FirstSecondsKey = "interstitialFirstPlaySeconds";
    public const string IntervalKey = "interstitialIntervalSeconds";

    /// <summary>
    /// These two texts put IdPattern and KeyPattern into words for the problem message, so a
    /// pattern and its text must change together.
    /// </summary>
    private const string IdForm = "a lowercase letter followed by 13 lowercase hexadecimal digits";
    private const string KeyForm = "33 lowercase hexadecimal digits";

    /// <summary>The settings in the file at <paramref name="path"/>, or null with <paramref name="problem"/> saying why not.</summary>
    public static AdSettings? Read(string path, out string? problem)
    {
        try
        {
            return Parse(File.ReadAllText(path), out problem);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Malformed JSON does not come through here, because Parse catches JsonException
            // itself.
            problem = exception.Message;
            return null;
        }
    }

    /// <summary>The settings in the JSON text <paramref name="json"/>, or null with <paramref name="problem"/> saying why not.</summary>
    public static AdSettings? Parse(string json, out string? problem)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }

            string? appId = null, appKey = null, interstitial = null, rewarded = null;
            var pacing = InterstitialPacing.Defaults;
            // The level is held as a float only so that Number can serve all three fields; it is
            // cast back to int once checked.
            var firstLevel = (float)pacing.FirstLevel;
            var firstSeconds = pacing.FirstSeconds;
            var interval = pacing.IntervalSeconds;
            // A null result means the field is good, and ?? runs the next check only then. With
            // both a bad app key and a negative interval, only the app key is named.
            problem = Text(root, AppIdKey, IdPattern(), IdForm, ref appId)
                ?? Text(root, AppKeyKey, KeyPattern(), KeyForm, ref appKey)
                ?? Text(root, InterstitialKey, IdPattern(), IdForm, ref interstitial)
                ?? Text(root, RewardedKey, IdPattern(), IdForm, ref rewarded)
                ?? Number(root, FirstLevelKey, wholeNumber: true, ref firstLevel)
                ?? Number(root, FirstSecondsKey, wholeNumber: false, ref firstSeconds)
                ?? Number(root, IntervalKey, wholeNumber: false, ref interval);
            // The four texts cannot be null here, since Text returns null only after it has stored
            // a value that matches its form.
            return problem is null
                ? new AdSettings(appId!, appKey!, interstitial!, rewarded!, new InterstitialPacing((int)firstLevel, firstSeconds, interval))
                : null;
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
            return null;
        }
    }

    private static string? Text(JsonElement root, string key, Regex form, string formText, ref string? value)
    {
        if (!root.TryGetProperty(key, out var element) || element.ValueKind != JsonValueKind.String)
        {
            return $"it has no text field \"{key}\"";
        }

        value = GameSettings.TextOf(element);
        if (value is null)
        {
            return $"\"{key}\" holds text that cannot be read (a broken surrogate pair)";
        }

        return form.IsMatch(value) ? null : $"\"{key}\" is \"{value}\", which is not {formText}";
    }

    /// <summary>An optional number of 0 or more (a whole one for a level); a missing one keeps its default.</summary>
    private static string? Number(JsonElement root, string key, bool wholeNumber, ref float value)
    {
        // Only a missing field keeps the default; one present as JSON null or as a quoted number
        // is reported as a problem.
        if (!root.TryGetProperty(key, out var element))
        {
            return null;
        }

        // A number too large for a float, such as 1e60, can be read as infinity, so the finite
        // check turns it away. For a level, 2.5 fails because its floor is 2, and the cap of
        // 1,000,000 keeps the value exact as a float and within int range for the later cast.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var read) && read >= 0f && float.IsFinite(read)
            && (!wholeNumber || (read == MathF.Floor(read) && read <= 1_000_000f)))
        {
            value = read;
            return null;
        }

        var form = wholeNumber ? "a whole number of 0 or more" : "a number of seconds of 0 or more";
        return $"\"{key}\" is {element.GetRawText()}, which is not {form}";
    }

    [GeneratedRegex("^[a-z][0-9a-f]{13}$")]
    private static partial Regex IdPattern();

    [GeneratedRegex("^[0-9a-f]{33}$")]
    private static partial Regex KeyPattern();
}
