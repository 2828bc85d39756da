/*
 * Builds the same kind of chain item twice, once as a plain step and once as a chain head, and
 * checks that only the head starts by itself. The names in ChainStarters drive the theory, and
 * Start maps each name to one CoroutineTemplate overload.
 */
using System.Numerics;

namespace ReefRush.Tests.Toolkit;

public sealed class ChainFlagTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each starter runs on its own
    /// engine, which Dispose ends.
    /// </summary>
    private readonly ToolkitEngine _fx = new();

    /// <summary>
    /// Each name needs an arm in Start; one without it throws there and fails its case.
    /// </summary>
    public static TheoryData<string> ChainStarters => new()
    {
        "wait and do", "next frame", "counted repeat", "counted random repeat", "endless repeat", "endless random repeat",
        "progress", "float", "colour", "vector2", "vector3", "quaternion",
    };

    public void Dispose() => _fx.Dispose();

    [Theory]
    [MemberData(nameof(ChainStarters))]
    public void OnlyAChainHeadStartsWhenBuilt(string starter)
    {
        var idleCalls = 0;
        var headCalls = 0;
        var idle = Start(starter, false, () => idleCalls++);
        var head = Start(starter, true, () => headCalls++);
        // Twenty frames are about a third of a second, longer than the 0.1 s waits used below.
        _fx.Step(20);

        Assert.Null(idle.Coroutine);
        Assert.Equal(0, idleCalls);
        Assert.NotNull(head.Coroutine);
        // Not an exact count, because repeats and lerps call back several times.
        Assert.True(headCalls > 0);
    }

    private CoroutineChainItem Start(string starter, bool head, Action called)
    {
        var host = _fx.Host;
        var range = new Vector2(0.05f, 0.1f);
        // The argument types pick the overload: an int count makes a repeat finite, and a Vector2
        // in place of a float makes its wait random. The head flag comes last for the first two
        // starters and second for the others.
        return starter switch
        {
            "wait and do" => CoroutineTemplate.WaitAndDoCoroutine(host, 0.1f, called, head),
            "next frame" => CoroutineTemplate.DoAfterNextFrameCoroutine(host, called, head),
            "counted repeat" => CoroutineTemplate.RepeatCoroutine(host, head, 2, 0.1f, _ => called()),
            "counted random repeat" => CoroutineTemplate.RepeatCoroutine(host, head, 2, range, _ => called()),
            "endless repeat" => CoroutineTemplate.RepeatCoroutine(host, head, 0.1f, _ => called()),
            "endless random repeat" => CoroutineTemplate.RepeatCoroutine(host, head, range, _ => called()),
            "progress" => CoroutineTemplate.LerpCoroutine(host, head, 0.1f, _ => called()),
            "float" => CoroutineTemplate.LerpCoroutine(host, head, 0.1f, 0f, 1f, _ => called()),
            "colour" => CoroutineTemplate.LerpCoroutine(host, head, 0.1f, Shoal.Color.Black, Shoal.Color.White, _ => called()),
            "vector2" => CoroutineTemplate.LerpCoroutine(host, head, 0.1f, Vector2.Zero, Vector2.One, _ => called()),
            "vector3" => CoroutineTemplate.LerpCoroutine(host, head, 0.1f, Vector3.Zero, Vector3.One, _ => called()),
            "quaternion" => CoroutineTemplate.LerpCoroutine(host, head, 0.1f, Quaternion.Identity, Quaternion.Identity, _ => called()),
            _ => throw new ArgumentOutOfRangeException(nameof(starter), starter, "No such starter."),
        };
    }
}
