using Shoal;

namespace ReefRush;

/// <summary>
/// Chooses where across the lane the built-in player steers: it tries points across the lane and
/// scores each by the fish it would meet on the way there within <see cref="horizon"/> seconds:
/// points for edible fish (sooner is better), a heavy penalty for coming close to bigger ones (the
/// heaviest for touching), and a little for the distance to move. The track is taken to run along +z with the lane across x.
/// </summary>
public sealed class SteeringPlanner
{
    /// <summary>How fast the finger can carry the fish across the lane, in world units per second.</summary>
    public float lateralSpeed = 9f;

    /// <summary>How far ahead, in seconds of swimming, fish are taken into account.</summary>
    public float horizon = 2.5f;

    /// <summary>Points tried across the lane.</summary>
    public int samples = 25;

    /// <summary>Extra room kept from a bigger fish, beyond touching distance.</summary>
    public float dangerMargin = 0.6f;

    private const float DangerPenalty = 1000f;
    private const float MoveCost = 0.02f;
    private const float StayBonus = 0.05f;
    private const float MinClosingSpeed = 0.1f;

    /// <summary>The lane position to steer to, given where the fish is and the enemies on the track.</summary>
    public float ChooseX(in SteeringSituation fish, List<EnemyFish> enemies, float previousTarget)
    {
        var bestX = fish.X;
        var bestScore = Score(fish.X, fish, enemies, previousTarget);
        var count = Math.Max(2, samples);
        for (var i = 0; i < count; i++)
        {
            var x = -fish.ClampX + (2f * fish.ClampX * i / (count - 1));
            var score = Score(x, fish, enemies, previousTarget);
            if (score > bestScore)
            {
                bestScore = score;
                bestX = x;
            }
        }

        return bestX;
    }

    /// <summary>The worth of steering towards <paramref name="x"/> from where the fish is now.</summary>
    public float Score(float x, in SteeringSituation fish, List<EnemyFish> enemies, float previousTarget)
    {
        var score = -MoveCost * MathF.Abs(x - fish.X);
        if (MathF.Abs(x - previousTarget) < 0.25f)
        {
            score += StayBonus;
        }

        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy == null)
            {
                continue;
            }

            // The fish overlaps this enemy along the track from tIn to tOut seconds from now; any
            // lane position it passes through in that time counts, so sliding into a fish beside it does too.
            var position = enemy.Transform.Position;
            var touch = fish.Radius + RadiusOf(enemy);
            var ahead = position.Z - fish.Z;
            var closing = MathF.Max(MinClosingSpeed, fish.ForwardSpeed - enemy.moveSpeed);
            var tOut = (ahead + touch) / closing;
            var tIn = MathF.Max(0f, (ahead - touch) / closing);
            if (tOut < 0f || tIn > horizon)
            {
                continue;
            }

            var xIn = LaneAt(x, fish.X, tIn);
            var xOut = LaneAt(x, fish.X, tOut);
            var gap = DistanceToRange(position.X, MathF.Min(xIn, xOut), MathF.Max(xIn, xOut));
            var weight = 1f / (1f + tIn);
            if (enemy.state <= fish.Level)
            {
                // Graded too: aiming at the middle of an edible fish still eats it when the aim is a little off.
                if (gap < touch)
                {
                    score += Fish.GrowthPoints(enemy.state) * weight * (1f - (gap / touch));
                }
            }
            else if (gap < touch + dangerMargin)
            {
                // Graded, so that between two bigger fish the middle of the gap wins; a touch costs most.
                var closeness = 1f - (gap / (touch + dangerMargin));
                score -= DangerPenalty * weight * (gap < touch ? 1f + closeness : 0.5f * closeness);
            }
        }

        return score;
    }

    // Where across the lane the fish is after moving towards x for some seconds at the finger's speed.
    private float LaneAt(float x, float from, float seconds)
    {
        var reach = lateralSpeed * seconds;
        return from + Math.Clamp(x - from, -reach, reach);
    }

    private static float DistanceToRange(float value, float low, float high) =>
        value < low ? low - value : value > high ? value - high : 0f;

    private static float RadiusOf(EnemyFish enemy)
    {
        var sphere = enemy.GetComponent<SphereCollider>();
        return sphere is null ? 0.5f : sphere.Bounds.Extents.X;
    }
}
