using Shoal;

namespace ReefRush;

/// <summary>
/// Chooses where across the lane the built-in player steers: it tries points across the lane and
/// scores each by the fish it would meet on the way there within <see cref="horizon"/> seconds:
/// points for edible fish (sooner is better), a heavy penalty for bigger ones, and a little for the
/// distance to move. The track is taken to run along +z with the lane across x.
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

            var position = enemy.Transform.Position;
            var ahead = position.Z - fish.Z;
            if (ahead < -fish.Radius)
            {
                continue;
            }

            var seconds = MathF.Max(0f, ahead) / MathF.Max(MinClosingSpeed, fish.ForwardSpeed - enemy.moveSpeed);
            if (seconds > horizon)
            {
                continue;
            }

            // Where the fish will be across the lane when it reaches this enemy, moving towards x.
            var reach = lateralSpeed * seconds;
            var across = fish.X + Math.Clamp(x - fish.X, -reach, reach);
            var gap = MathF.Abs(across - position.X);
            var touch = fish.Radius + RadiusOf(enemy);
            var weight = 1f / (1f + seconds);
            if (enemy.state <= fish.Level)
            {
                if (gap < touch * 0.75f)
                {
                    score += Fish.GrowthPoints(enemy.state) * weight;
                }
            }
            else if (gap < touch + dangerMargin)
            {
                score -= DangerPenalty * weight;
            }
        }

        return score;
    }

    private static float RadiusOf(EnemyFish enemy)
    {
        var sphere = enemy.GetComponent<SphereCollider>();
        return sphere is null ? 0.5f : sphere.Bounds.Extents.X;
    }
}
