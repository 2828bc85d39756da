/*
 * Starts a connectivity check against a loopback server, ends it in one of three ways while its
 * request is open, and verifies that the connection drops and the callback stays silent. RunUntil
 * steps the engine until the server has seen the request, and again until it has seen the hang-up.
 * The order matters: the check may be ended only once the request has arrived.
 */
using System.Diagnostics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Connectivity;

public sealed class StoppedConnectivityCheckTests : IDisposable
{
    private readonly ToolkitEngine _test = new();
    private readonly List<bool> _answers = new();

    public enum Ending
    {
        StopTheCheck,
        DeactivateTheHost,
        DestroyTheHost,
    }

    public void Dispose() => _test.Dispose();

    // The check's time-out is far beyond the wait: a hang-up within it can only be the abort.
    [Theory]
    [InlineData(Ending.StopTheCheck)]
    [InlineData(Ending.DeactivateTheHost)]
    [InlineData(Ending.DestroyTheHost)]
    public void AStoppedCheckAbortsItsRequestAndNeverCallsBack(Ending ending)
    {
        using var server = new LoopbackHttpServer(status: null);
        var check = CoroutineTemplate.CheckInternetConnection(_test.Host, _answers.Add, 30, server.Url);
        // Until the request is on the wire, a stop leaves the client's new connection idle in its pool.
        RunUntil(() => server.Requests > 0, TimeSpan.FromSeconds(5));
        // RunUntil returns quietly when its limit passes, so this assertion is what reports a
        // request that never arrived.
        Assert.Equal(1, server.Requests);

        switch (ending)
        {
            case Ending.StopTheCheck:
                check.Stop();
                break;
            case Ending.DeactivateTheHost:
                _test.Host.GameObject.SetActive(false);
                break;
            case Ending.DestroyTheHost:
                EngineObject.Destroy(_test.Host.GameObject);
                break;
        }

        RunUntil(() => server.HangUps > 0, TimeSpan.FromSeconds(5));
        // Stepping on after the hang-up gives a late callback the chance to land in _answers
        // before that list is checked.
        _test.Step(5);

        Assert.Equal(1, server.HangUps);
        Assert.Empty(_answers);
        Assert.False(check.Coroutine!.IsRunning);
    }

    /// <summary>
    /// Alternates engine steps with short real pauses, because the network needs real time while
    /// the engine moves only when stepped. The limit is wall-clock time, and callers must assert
    /// the outcome themselves.
    /// </summary>
    private void RunUntil(Func<bool> done, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < limit)
        {
            _test.Step();
            Thread.Sleep(5);
        }
    }
}
