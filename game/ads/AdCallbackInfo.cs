using System.Text.Json;

namespace ReefRush;

/// <summary>What the SDK tells about the ad behind an event.</summary>
public sealed record AdCallbackInfo(string PlacementId, string NetworkName, string AdSourceId)
{
    /// <summary>
    /// The info as a JSON object with camel-case names, for the log. Written out by hand: the general
    /// serializer works out its metadata for the type on first use, about 12 ms in the frame an ad
    /// starts, and the object has three strings.
    /// </summary>
    public string ToJson() => string.Concat(
        "{\"placementId\":", Quoted(PlacementId),
        ",\"networkName\":", Quoted(NetworkName),
        ",\"adSourceId\":", Quoted(AdSourceId), "}");

    // Escaped as the serializer escapes by default.
    private static string Quoted(string? value) => value is null ? "null" : string.Concat("\"", JsonEncodedText.Encode(value).Value, "\"");
}
