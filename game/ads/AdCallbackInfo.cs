using System.Text.Json;

namespace ReefRush;

/// <summary>What the SDK tells about the ad behind an event.</summary>
public sealed record AdCallbackInfo(string PlacementId, string NetworkName, string AdSourceId)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
