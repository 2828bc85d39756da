using System.Text.Json;
using Shoal;

namespace ReefRush;

/// <summary>
/// The privacy-policy address, read from <c>privacyPolicyUrl</c> of the game's settings file when
/// first asked for in the engine's run. A missing file or value falls back to the built-in page with a warning.
/// </summary>
public static class PrivacyPolicySetting
{
    public const string DefaultAddress = "https://reefrush.example.com/privacy";

    private const string Key = "privacyPolicyUrl";

    public static string Address => EngineServices.Current.GetOrAdd<ReadAddress>().Address ??= Read(GameSettings.FilePath);

    internal static string Read(string path)
    {
        string problem;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(Key, out var value)
                && GameSettings.TextOf(value) is { } address
                && Uri.TryCreate(address, UriKind.Absolute, out var uri)
                && uri.Scheme == Uri.UriSchemeHttps)
            {
                return address;
            }

            problem = $"it has no https address under \"{Key}\"";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = exception.Message;
        }

        Log.Warning($"[PrivacyPolicy] Cannot use {path}: {problem}. Using {DefaultAddress}; put the page's address under \"{Key}\" to choose another.");
        return DefaultAddress;
    }

    private sealed class ReadAddress
    {
        public string? Address;
    }
}
