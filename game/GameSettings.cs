using System.Text.Json;
using Shoal;

namespace ReefRush;

/// <summary>
/// Deployment settings read once from <c>assets/settings/game-settings.json</c> next to the
/// executable, once in each engine's run. A missing or unreadable file, or a bad value, falls back to the built-in default with a warning.
/// </summary>
public static class GameSettings
{
    /// <summary>A public secure page that answers a HEAD request with status 200.</summary>
    public const string DefaultConnectivityCheckAddress = "https://www.google.com/";

    private const string AddressKey = "connectivityCheckAddress";

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "assets", "settings", "game-settings.json");

    /// <summary>The address the connectivity check asks by default.</summary>
    public static string ConnectivityCheckAddress => EngineServices.Current.GetOrAdd<ReadAddress>().Address ??= ReadConnectivityCheckAddress(FilePath);

    internal static string ReadConnectivityCheckAddress(string path)
    {
        string? problem;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(AddressKey, out var value)
                && TextOf(value) is { } address)
            {
                if (IsSecureAddress(address))
                {
                    return address!;
                }

                problem = $"\"{AddressKey}\" is \"{address}\", which is not an absolute https address";
            }
            else
            {
                problem = $"it has no text field \"{AddressKey}\"";
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = exception.Message;
        }

        Log.Warning($"[GameSettings] Cannot use {path}: {problem}. Using the built-in connectivity check address {DefaultConnectivityCheckAddress}; fix the file to choose another.");
        return DefaultConnectivityCheckAddress;
    }

    /// <summary>The text a settings value holds; null when it holds no text, or text that cannot be read (a broken surrogate pair).</summary>
    internal static string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsSecureAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    private sealed class ReadAddress
    {
        public string? Address;
    }
}
