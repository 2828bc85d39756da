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

    /// <summary>Ad show requests made in the run, and the callbacks they got.</summary>
    public int? AdRequests { get; init; }

    public int? AdCallbacks { get; init; }

    /// <summary>Saves of the game's progress that failed during the run (retries of one save count once).</summary>
    public int SaveErrors { get; init; }

    /// <summary>Physics steps the engine dropped when frames were too slow to catch up (the game then ran slowly).</summary>
    public long DroppedSteps { get; init; }

    /// <summary>The level whose run (its start to its finish line) the frame figures cover, from its run frame <see cref="TimedFrom"/>; null when no level started and they cover every frame.</summary>
    public int? TimedLevel { get; init; }

    public int? TimedFrom { get; init; }

    /// <summary>The whole frame: update, drawing and present.</summary>
    public double MeanFrameMs { get; init; }

    public double P99FrameMs { get; init; }

    /// <summary>The longest whole frame (a level switch, the first uploads); windowed runs.</summary>
    public double? MaxFrameMs { get; init; }

    public double? MedianFrameMs { get; init; }

    /// <summary>The longest frame from the timed level's end to the next level's start, when the run got there.</summary>
    public double? SwitchMaxFrameMs { get; init; }

    /// <summary>Of a frame, the part before drawing (input, the engine's frame).</summary>
    public double? MeanUpdateMs { get; init; }

    /// <summary>Of a frame, the drawing calls up to the submitted batch.</summary>
    public double? MeanDrawMs { get; init; }

    /// <summary>Of a frame, Raylib's EndDrawing: the swap, and any wait for a capped frame rate.</summary>
    public double? MeanPresentMs { get; init; }

    /// <summary>Milliseconds from the start of the process to the first frame on the screen (windowed runs).</summary>
    public double? FirstFrameMs { get; init; }

    /// <summary>Managed bytes the frame work allocates in steady frames (bench runs only).</summary>
    public double? AllocatedBytesPerFrame { get; init; }

    public static RunSummary FromTimer(FrameTimer timer, Rendering.FrameCosts? costs = null, double? firstFrameMs = null, RunTiming? timing = null) => new()
    {
        TimedLevel = timing?.Level,
        TimedFrom = timing?.Level is null ? null : timing.TimedFrom,
        MedianFrameMs = costs is null ? null : Math.Round(timer.Percentile(0.5), 3),
        SwitchMaxFrameMs = timing?.SwitchMaxMs is double longest ? Math.Round(longest, 3) : null,
        FirstFrameMs = firstFrameMs is double first ? Math.Round(first, 1) : null,
        Frames = timer.Count,
        MeanFrameMs = Math.Round(timer.MeanMs, 3),
        P99FrameMs = Math.Round(timer.Percentile(0.99), 3),
        MaxFrameMs = costs is null ? null : Math.Round(timer.MaxMs, 3),
        MeanUpdateMs = costs is null ? null : Math.Round(costs.Update.MeanMs, 3),
        MeanDrawMs = costs is null ? null : Math.Round(costs.Draw.MeanMs, 3),
        MeanPresentMs = costs is null ? null : Math.Round(costs.Present.MeanMs, 3),
        AllocatedBytesPerFrame = costs?.AllocatedBytesPerFrame is double bytes ? Math.Round(bytes, 1) : null,
    };

    /// <summary>This summary with the run's level figures, its failed saves and its dropped physics steps.</summary>
    public RunSummary With(RunStats? stats, int saveErrors, long droppedSteps = 0) => new()
    {
        Frames = Frames,
        SaveErrors = saveErrors,
        DroppedSteps = droppedSteps,
        LevelsPlayed = stats?.LevelsPlayed,
        Won = stats?.Won,
        Lost = stats?.Lost,
        Coins = stats?.Coins,
        BestFishLevel = stats?.BestFishLevel,
        AdRequests = stats?.AdRequests,
        AdCallbacks = stats?.AdCallbacks,
        MeanFrameMs = MeanFrameMs,
        P99FrameMs = P99FrameMs,
        MaxFrameMs = MaxFrameMs,
        TimedLevel = TimedLevel,
        TimedFrom = TimedFrom,
        MedianFrameMs = MedianFrameMs,
        SwitchMaxFrameMs = SwitchMaxFrameMs,
        MeanUpdateMs = MeanUpdateMs,
        MeanDrawMs = MeanDrawMs,
        MeanPresentMs = MeanPresentMs,
        FirstFrameMs = FirstFrameMs,
        AllocatedBytesPerFrame = AllocatedBytesPerFrame,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
