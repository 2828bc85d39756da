using System.Globalization;

namespace ReefRush.Desktop;

/// <summary>What the host's options accept, shared by <see cref="HostCommandLine"/> and <see cref="PlainCommandLine"/> so that both read a value alike.</summary>
internal static class OptionRules
{
    public static readonly string[] AdsModes = ["test", "off", "fail"];

    /// <summary>The weather an option may force: every member by its name, or none.</summary>
    public static string[] WeatherChoices() => [.. WeatherMembers.Names, WeatherSupport.None];

    /// <summary>A whole number in plain digits (a sign only where negatives are allowed), above 0 unless negatives are allowed.</summary>
    public static bool TryWholeNumber(string token, bool allowNegative, out int value)
    {
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        return int.TryParse(token, style, CultureInfo.InvariantCulture, out value) && (allowNegative || value > 0);
    }

    public static bool IsPngName(string value) => value.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>What one option implies for another: a tour is played by the built-in player.</summary>
    public static HostOptions Completed(HostOptions options) =>
        options.Tour is not null && !options.Autoplay ? options with { Autoplay = true } : options;

    public static AdsMode ToAdsMode(string? value) => value switch
    {
        "off" => AdsMode.Off,
        "fail" => AdsMode.Fail,
        _ => AdsMode.Test,
    };
}
