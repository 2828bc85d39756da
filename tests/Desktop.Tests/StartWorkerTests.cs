/*
 * Checks that StartWorker.Run does its work on a thread outside the pool and hands the result or
 * the exception to whoever awaits it.
 */
namespace ReefRush.Desktop.Tests;

public sealed class StartWorkerTests
{
    [Fact]
    public async Task TheWorkRunsOnAThreadOfItsOwnAndGivesItsResult()
    {
        var caller = Environment.CurrentManagedThreadId;

        var worker = StartWorker.Run("test", () => (Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread));

        var (thread, pooled) = await worker;
        Assert.NotEqual(caller, thread);
        Assert.False(pooled);
    }

    [Fact]
    public async Task AFailureComesOutAsItWasThrownNotWrapped()
    {
        var thrown = new HostStartException("level-02.json: enemies.height must be between 1 and 500");

        var worker = StartWorker.Run<int>("test", () => throw thrown);

        // Compares the instance, not just the type: a wrapper or a copy would fail.
        Assert.Same(thrown, await Assert.ThrowsAsync<HostStartException>(() => worker));
    }
}
