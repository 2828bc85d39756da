/*
 * Steps the engine in a plain loop until a run limit is reached, the session is over or a scene
 * fails to build. The session feeds input before each step, the driver advances one frame, and the
 * timer measures that step alone. The result carries the timing summary and any scene failure.
 */
using Shoal;

namespace ReefRush.Desktop;

/// <summary>Runs the game without a window: a virtual 1080 × 1920 screen and fixed 1/60 s frames.</summary>
internal static class HeadlessHost
{
    public const int ScreenWidth = 1080;
    public const int ScreenHeight = 1920;
    public const float ScreenDpi = 320f;

    public static HostResult Run(HostOptions options, StopRequest stop) =>
        SummaryOnlyOutput.Run(() => Run(options, stop, new FrameTimer()));

    private static HostResult Run(HostOptions options, StopRequest stop, FrameTimer timer)
    {
        // Bad level files throw here, before an engine exists; the catalog read is cached and
        // serves the scene list later.
        BuildList.AwaitPrepared(options);
        var limits = new RunLimits(options, stop);
        RunSummary summary;
        var scenes = new SceneBuildWatch();
        using (var engine = HostEngine.Create(options, ScreenWidth, ScreenHeight, ScreenDpi, headless: true, scenes))
        using (var session = new RunSession(HostAutoplay.For(options), options.Levels))
        {
            // Nothing is drawn, so the weather costs nothing here and levels keep it as in a window.
            HostWeather.Prepare(options, imageEffects: true, rendererName: null);
            engine.Start();
            session.Begin();
            var driver = new HeadlessDriver(engine);
            while (!limits.AreReached(driver.FramesRun) && !session.IsOver && scenes.Failure is null)
            {
                session.BeforeFrame(engine.Input);
                timer.Begin();
                driver.Step();
                timer.End();
            }

            session.End();
            engine.Quit();
            // Taken inside the using blocks, because it reads the session and the engine before
            // they are disposed.
            summary = RunSummary.FromTimer(timer).With(session.Stats, engine.Preferences.SaveErrors, engine.DroppedPhysicsSteps);
        }

        return new HostResult(summary, scenes.Failure);
    }
}
