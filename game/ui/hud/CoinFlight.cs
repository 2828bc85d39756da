using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Coins that fly from the win screen's reward to the HUD coin count, as decoration: the count has already changed.</summary>
public sealed class CoinFlight : Component
{
    public List<RectTransform> coins = new();
    public RectTransform? from;
    public RectTransform? to;
    public float delaySeconds = 0.9f;
    public float flightSeconds = 0.5f;
    public float staggerSeconds = 0.05f;

    public void Play()
    {
        if (from is null || to is null)
        {
            return;
        }

        var start = from.GetCanvasRect().Center;
        var end = to.GetCanvasRect().Center;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            Tween.Kill(coin);
            coin.AnchoredPosition = start + Scatter(i);
            coin.GameObject.SetActive(false);
            var last = i == coins.Count - 1;
            Tween? flight = null;

            // Each coin shows when it leaves, so the reward stays readable until then.
            flight = coin.AnchoredMove(end, flightSeconds)
                .SetEase(Ease.InQuad)
                .SetDelay(delaySeconds + (i * staggerSeconds))
                .OnUpdate(() => Reveal(coin, flight))
                .OnComplete(() => Land(coin, last));
        }
    }

    // A small spread around the label, so the coins leave as a handful rather than a line.
    private static Vector2 Scatter(int index)
    {
        var angle = index * 2.4f;
        var radius = 40f + (index % 3 * 25f);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    private static void Reveal(RectTransform coin, Tween? flight)
    {
        if (flight is { IsStarted: true } && !coin.GameObject.ActiveSelf)
        {
            coin.GameObject.SetActive(true);
        }
    }

    private void Land(RectTransform coin, bool last)
    {
        coin.GameObject.SetActive(false);
        if (last && to is not null)
        {
            to.PunchScale(new Vector3(0.3f), 0.3f, 6, 0.5f).SetRecyclable();
        }
    }
}
