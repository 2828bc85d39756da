/*
 * Checks WebRequest.Head against a loopback server: how answers, refusals, time-outs, aborts and
 * bad arguments turn into Result, ResponseCode and Error. A request makes progress on the network
 * in real time but becomes done only while a frame runs, so the tests start it and then call
 * RunUntilDone, which alternates frames with short sleeps. The using declarations unwind in
 * reverse, so the request is disposed before its server and the world last.
 */
using System.Diagnostics;
using ReefRush.Testing;

namespace Shoal.Tests.Platform;

public sealed class WebRequestTests
{
    private const string TimeoutError = "Request timeout";

    // Only so that a broken request fails the test instead of hanging it; nothing here is timed.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A 404 or 500 is still an answer: it counts as a ProtocolError and keeps its status code,
    /// unlike a ConnectionError.
    /// </summary>
    [Theory]
    [InlineData(200, "OK", WebRequestResult.Success)]
    [InlineData(204, "No Content", WebRequestResult.Success)]
    [InlineData(404, "Not Found", WebRequestResult.ProtocolError)]
    [InlineData(500, "Internal Server Error", WebRequestResult.ProtocolError)]
    public void AnAnsweringServerGivesItsStatus(int status, string reason, WebRequestResult expected)
    {
        using var test = new TestWorld();
        using var server = new LoopbackHttpServer(status, reason);

        using var request = WebRequest.Head(server.Url, 5f);
        // No frame has run since the call, so the request cannot be done yet, however fast the
        // server is.
        Assert.Equal(WebRequestResult.InProgress, request.Result);
        RunUntilDone(test, request, HangGuard);

        Assert.Equal(expected, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal("HEAD", server.LastMethod);
        if (expected == WebRequestResult.Success)
        {
            Assert.Null(request.Error);
        }
        else
        {
            Assert.Contains(status.ToString(), request.Error);
        }
    }

    // The refusal itself ends the request, not its time-out: the error says what went wrong.
    [Fact]
    public void ARefusedConnectionIsAConnectionErrorNotATimeOut()
    {
        using var test = new TestWorld();

        // The time-out of 600 seconds lies far beyond the 60-second guard, so a request that ends
        // in time can only have ended through the refusal.
        using var request = WebRequest.Head($"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/", 600f);
        RunUntilDone(test, request, HangGuard);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // No response arrived, so there is no status code to report.
        Assert.Equal(0, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.NotEqual(TimeoutError, request.Error);
    }

    [Fact]
    public void AServerThatNeverAnswersRunsIntoTheTimeOut()
    {
        using var test = new TestWorld();
        using var server = new LoopbackHttpServer(status: null);

        // Short, because this test really waits it out.
        using var request = WebRequest.Head(server.Url, 0.3f);
        RunUntilDone(test, request, HangGuard);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(TimeoutError, request.Error);
    }

    [Fact]
    public void TheOperationIsDoneOnTheMainThreadAtTheEndOfAFrame()
    {
        using var test = new TestWorld();
        using var server = new LoopbackHttpServer(200, "OK");
        var mainThread = Environment.CurrentManagedThreadId;
        // Neither a thread id nor a frame number is -1, so a callback that never ran fails the
        // checks below.
        var completedOn = -1;
        var completedInFrame = -1;

        using var request = WebRequest.Head(server.Url, 5f);
        request.Completed += _ =>
        {
            completedOn = Environment.CurrentManagedThreadId;
            completedInFrame = Time.FrameCount;
        };

        // However long the request takes, it is not done until a frame runs.
        SpinWait.SpinUntil(() => server.Requests > 0, TimeSpan.FromSeconds(5));
        // The server has the request by now; the pause gives its answer time to come back, so that
        // IsDone is false for want of a frame and not for want of an answer.
        Thread.Sleep(50);
        Assert.False(request.IsDone);
        RunUntilDone(test, request, HangGuard);

        Assert.Equal(mainThread, completedOn);
        // RunUntilDone stops after the step that completed the request, so the frame counter still
        // shows the frame of the callback.
        Assert.Equal(Time.FrameCount, completedInFrame);
    }

    [Fact]
    public void DisposingARequestUnderWayAbortsIt()
    {
        using var test = new TestWorld();
        using var server = new LoopbackHttpServer(status: null);

        // Not a using declaration, because disposing is the action under test. The operation must
        // still finish afterwards, and its result stays readable.
        var request = WebRequest.Head(server.Url, 30f);
        Thread.Sleep(50);
        request.Dispose();
        RunUntilDone(test, request, HangGuard);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request aborted", request.Error);
    }

    /// <summary>
    /// Covers an unparsable address, a scheme other than HTTP, a relative path, an empty string,
    /// and time-outs of zero and NaN with a valid address.
    /// </summary>
    [Theory]
    [InlineData("not an address", 5f)]
    [InlineData("ftp://127.0.0.1/file", 5f)]
    [InlineData("/relative/path", 5f)]
    [InlineData("", 5f)]
    [InlineData("http://127.0.0.1/", 0f)]
    [InlineData("http://127.0.0.1/", float.NaN)]
    public void BadInputFailsOnALaterFrameWithAClearError(string url, float timeoutSeconds)
    {
        using var test = new TestWorld();
        using var log = Log.Capture();

        using var request = WebRequest.Head(url, timeoutSeconds);
        // Head neither throws nor completes at once, so a caller can still attach a Completed
        // handler; the failure arrives with the next frame.
        Assert.False(request.IsDone);
        test.Step();

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // The address is quoted in the error even when the time-out is what was wrong, and an
        // empty one shows as ''.
        Assert.Contains($"'{url}'", request.Error);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == request.Error);
    }

    // Network answers take real time, so frames are run with short real pauses between them.
    private static void RunUntilDone(TestWorld test, AsyncOperation operation, TimeSpan limit)
    {
        // Measures real time, since the frames stepped here advance the game's own clock at a
        // different pace.
        var clock = Stopwatch.StartNew();
        while (!operation.IsDone && clock.Elapsed < limit)
        {
            test.Step();
            Thread.Sleep(5);
        }

        // The loop also ends when the limit is reached, so this tells a finished operation from
        // one that hung.
        Assert.True(operation.IsDone, $"not done after {limit}");
    }
}
