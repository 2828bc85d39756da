using System.Collections;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The camera rig. It follows the player's fish as a child in the fish's hierarchy; at the finish
/// line it turns to the fixed finish view, and it offers the short shake of a push-back or a hit.
/// </summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    public Vector3 finishPos;
    public Vector3 finishRotation;
    public bool finish;

    private GameC? _game;
    private Coroutine? _rotateCam;

    /// <summary>Moves the rig to the finish view over one second, starting from wherever it is now.</summary>
    public void SetFinish()
    {
        // Another crossing restarts the move; one routine writes the rig at a time.
        StopCoroutine(_rotateCam);
        _rotateCam = StartCoroutine(RotateCam());
    }

    /// <summary>A short shake of the rig's local position; none with reduced motion.</summary>
    public void Shake()
    {
        if (SettingsData.ReduceMotion)
        {
            return;
        }

        // Shakes add up and the rig comes back to where it was, so one begun during another needs nothing ended.
        Transform.ShakePosition(0.25f, 1f, 1, 30f, false, true).SetRecyclable();
    }

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnFinishTriggered += SetFinish;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnFinishTriggered -= SetFinish;
            _game = null;
        }
    }

    private IEnumerator RotateCam()
    {
        var startRot = Transform.LocalEulerAngles;
        var startPos = Transform.LocalPosition;
        var t = 0f;
        do
        {
            var k = Math.Clamp(t, 0f, 1f);

            // Angles are interpolated as plain numbers, not wrapped, as the finish view is authored.
            Transform.LocalPosition = Vector3.Lerp(startPos, finishPos, k);
            Transform.LocalEulerAngles = Vector3.Lerp(startRot, finishRotation, k);
            yield return null;
            t += Time.DeltaTime;
        }
        while (t < 1f);

        Transform.LocalPosition = finishPos;
        Transform.LocalEulerAngles = finishRotation;
    }
}
