/*
 * Runs the connectivity check against servers on the local machine and records each callback. The
 * check advances only when the test engine is stepped, while the servers answer in real time, so
 * the helpers alternate steps with short sleeps. RunUntilAnswered waits for an answer, and RunFor
 * lets time pass to show that none comes.
 */
using System.Diagnostics;
using ReefRush.Testing;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Connectivity;

public sealed class ConnectivityCheckTests : IDisposable
{
    private readonly ToolkitEngine _test = new();
    // Only so that a check that never answers fails the test instead of hanging it; nothing here is timed.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A list rather than a single value, so that a second callback would show up in the
    /// comparison.
    /// </summary>
    private readonly List<bool> _answers = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, false)]
    [InlineData(301, false)]
    [InlineData(404, false)]
    [InlineData(503, false)]
    public void OnlyAnAnswerWithStatus200CountsAsConnected(int status, bool expected)
    {
        using var server = new LoopbackHttpServer(status);

        CoroutineTemplate.CheckInternetConnection(_test.Host, _answers.Add, 5, server.Url);
        // The callback must not run inside the call that starts the check.
        Assert.Empty(_answers);
        RunUntilAnswered(HangGuard);

        Assert.Equal(new[] { expected }, _answers);
        Assert.Equal(1, server.Requests);
    }

    // A time-out far beyond the guard: only the refusal itself can answer in time.
    [Fact]
    public void AClosedPortAnswersFalseOfItselfBeforeAnyTimeOut()
    {
        CoroutineTemplate.CheckInternetConnection(_test.Host, _answers.Add, 3600, LoopbackHttpServer.ClosedPortUrl());
        RunUntilAnswered(HangGuard);

        Assert.Equal(new[] { false }, _answers);
    }

    [Fact]
    public void AServerThatNeverAnswersRunsIntoTheTimeOutAndAnswersFalse()
    {
        using var server = new LoopbackHttpServer(status: null);

        CoroutineTemplate.CheckInternetConnection(_test.Host, _answers.Add, 1, server.Url);
        RunUntilAnswered(HangGuard);

        Assert.Equal(new[] { false }, _answers);
    }

    [Fact]
    public void AStoppedCheckNeverCallsBack()
    {
        using var server = new LoopbackHttpServer(status: null);
        var check = CoroutineTemplate.CheckInternetConnection(_test.Host, _answers.Add, 1, server.Url);

        // One step lets the check get under way, so that a running check is stopped.
        _test.Step();
        check.Stop();
        // Outlasts the 1-second time-out, so a check that was still alive would have answered by
        // now.
        RunFor(TimeSpan.FromSeconds(1.5));

        Assert.Empty(_answers);
    }

    [Fact]
    public void AChainStepSendsNothingUntilItIsStarted()
    {
        using var server = new LoopbackHttpServer(200);
        // The false argument creates the check without starting it; Start below sends the request.
        var check = CoroutineTemplate.CheckInternetConnection(_test.Host, false, _answers.Add, 5, server.Url);
        RunFor(TimeSpan.FromSeconds(0.3));
        Assert.Equal(0, server.Requests);

        check.Start();
        RunUntilAnswered(HangGuard);

        Assert.Equal(new[] { true }, _answers);
    }

    [Fact]
    public void TheBuilderSendsNothingAndRefusesAMissingCallback()
    {
        using var server = new LoopbackHttpServer(200);

        // This overload takes no host and only returns the routine. Nobody runs it, so no request
        // may arrive.
        var routine = CoroutineTemplate.CheckInternetConnection(_answers.Add, 5, server.Url);
        RunFor(TimeSpan.FromSeconds(0.3));

        Assert.NotNull(routine);
        Assert.Equal(0, server.Requests);
        // The exception must come from the call itself, as the returned routine is never run here.
        Assert.Throws<ArgumentNullException>(() => CoroutineTemplate.CheckInternetConnection(null!, 5, server.Url));
    }

    /// <summary>
    /// Returns quietly when the limit passes; the caller's comparison with the empty list then
    /// fails the test.
    /// </summary>
    private void RunUntilAnswered(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (_answers.Count == 0 && clock.Elapsed < limit)
        {
            _test.Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Never leaves early, since its callers check that something did not happen during the whole
    /// span.
    /// </summary>
    private void RunFor(TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            _test.Step();
            Thread.Sleep(5);
        }
    }
}
