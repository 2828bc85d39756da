using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Ads;

/// <summary>
/// A test world whose main scene holds the ads front as the game builds it (simulated network, test
/// ad cards, unpaced unless settings are given) and, under the cards, a full-screen button that counts the presses reaching it.
/// </summary>
internal sealed class TestAdWorld : IDisposable
{
    public TestAdWorld(AdsMode mode = AdsMode.Test, AdSettings? settings = null, string? problem = null)
    {
        World = new TestWorld(new SceneDescription("Ads", _ =>
        {
            var canvas = TestWorld.ScreenCanvas();
            var under = SceneUi.Fill("Under", canvas.Transform);
            SceneUi.Image(under, Color.White);
            under.GameObject.AddComponent<Button>().OnClick.AddListener(() => UnderClicks++);
            Ads = AdsBuilder.Build(mode, settings is null && problem is null ? Unpaced : settings, problem);
            Cards = EngineObject.FindObjectOfType<TestAdCard>(includeInactive: true)!;
        }));
    }

    /// <summary>The shipped settings' values without the interstitials' pacing, so each test can show one at once.</summary>
    public static AdSettings Unpaced { get; } = AdSettings.Defaults with { Pacing = InterstitialPacing.None };

    public TestWorld World { get; }

    public AdsManager Ads { get; private set; } = null!;

    public TestAdCard Cards { get; private set; } = null!;

    public int UnderClicks { get; private set; }

    /// <summary>A point near the screen's edge, outside the rewarded card.</summary>
    public Vector2 NearEdge => new(World.Options.ScreenWidth * 0.5f, 100f);

    /// <summary>Runs until both kinds are loaded; fails the test when they do not load within 5 seconds.</summary>
    public void WaitForLoads()
    {
        var sdk = AdSdk.Current!;
        Assert.True(World.RunUntil(
            () => sdk.Interstitial.HasAdReady(AdSettings.Defaults.InterstitialPlacementId) && sdk.RewardVideo.HasAdReady(AdSettings.Defaults.RewardedPlacementId),
            300));
    }

    public void Dispose() => World.Dispose();
}
