using System.Text.Json;
using System.Text.Json.Serialization;

namespace ReefRush.Desktop;

/// <summary>
/// The one line of JSON a run ends with. Figures the run does not know stay null and are left out;
/// properties are written in declaration order.
/// </summary>
internal sealed class RunSummary
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public int Frames { get; init; }

    public int? LevelsPlayed { get; init; }

    public int? Won { get; init; }

    public int? Lost { get; init; }

    public int? Coins { get; init; }

    public int? BestFishLevel { get; init; }

    public double MeanFrameMs { get; init; }

    public double P99FrameMs { get; init; }

    public static RunSummary FromTimer(FrameTimer timer) => new()
    {
        Frames = timer.Count,
        MeanFrameMs = Math.Round(timer.MeanMs, 3),
        P99FrameMs = Math.Round(timer.Percentile(0.99), 3),
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
