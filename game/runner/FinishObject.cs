using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The finish line's holder of the finish points: entry i is where a fish of level i + 1 ends its run, and how long it takes.</summary>
public sealed class FinishObject : MonoSingleton<FinishObject>
{
    /// <summary>The tag of the finish line's trigger.</summary>
    public const string FinishTag = "Finish";

    public List<Transform?> finishPoints = new();
    public List<float> finishPointsTime = new();

    /// <summary>The position and duration of finish point <paramref name="index"/>; false, with an error, when the scene lacks it.</summary>
    public bool TryGetFinishPoint(int index, out Vector3 position, out float seconds)
    {
        if (index >= 0 && index < finishPoints.Count && index < finishPointsTime.Count && finishPoints[index] != null)
        {
            position = finishPoints[index]!.Position;
            seconds = finishPointsTime[index];
            return true;
        }

        Log.Error($"[FinishObject] There is no finish point {index} with its time; the level scene must give eight of each.", this);
        position = default;
        seconds = 0f;
        return false;
    }
}
