using Shoal;

namespace ReefRush;

/// <summary>
/// Plays the game headless with a <see cref="Monkey"/> for a number of frames and checks the
/// <see cref="PlayInvariants"/> after each; it stops at the first broken rule, so the seed and the
/// frame say where to replay it. Now and then a span of slow frames (4 to 10 a second) comes, as on a
/// struggling machine, where quick taps fall into one frame and waits into few. Make it before the
/// engine starts and call <see cref="Play"/> after.
/// </summary>
public sealed class MonkeyRound : IDisposable
{
    private const int SpanFrames = 300;

    private readonly PlayInvariants _invariants = new();
    private readonly Monkey _monkey;
    private readonly Random _pace;

    public MonkeyRound(int seed)
    {
        _monkey = new Monkey(seed);
        _pace = new Random(unchecked((seed * 7919) + 1));
    }

    public MonkeyOutcome Play(HeadlessDriver driver, int frames)
    {
        ArgumentNullException.ThrowIfNull(driver);
        var game = EngineObject.FindObjectOfType<GameC>();
        if (game is not null)
        {
            _invariants.Attach(game);
        }

        driver.Script = (_, input) => _monkey.BeforeFrame(input);
        var normal = driver.FrameTimeSeconds;
        for (var frame = 1; frame <= frames; frame++)
        {
            if (frame % SpanFrames == 0)
            {
                driver.FrameTimeSeconds = _pace.NextDouble() < 0.2 ? 0.1f + ((float)_pace.NextDouble() * 0.15f) : normal;
            }

            string? fault;
            try
            {
                driver.Step();
                fault = _invariants.Check();
            }
            catch (Exception exception)
            {
                fault = $"the frame threw {exception.GetType().Name}: {exception.Message}";
            }

            if (fault is not null)
            {
                return Outcome(frame, fault);
            }
        }

        driver.FrameTimeSeconds = normal;
        return Outcome(frames, null);
    }

    public void Dispose() => _invariants.Dispose();

    private MonkeyOutcome Outcome(int frames, string? fault) =>
        new(frames, _monkey.Actions, _invariants.LevelEnds, _invariants.LevelsWon, _invariants.HighestLevel, fault);
}
