using Shoal;

namespace ReefRush;

public sealed partial class Fish
{
    private const float PunchFactor = 0.35f;
    private const float PushBackDistance = 5f;

    /// <summary>Growth points for eating a fish of <paramref name="level"/>: the square of the level, but 2 for level 1.</summary>
    public static int GrowthPoints(int level) => level switch
    {
        1 => 2,
        >= 2 and <= 8 => level * level,
        _ => 0,
    };

    // Contacts count whether or not the fish is steered: a fish being pushed back still eats.
    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(FinishObject.FinishTag))
        {
            GameC.Instance?.FinishTriggered();
            Finish();
        }

        var enemy = other.GetComponent<EnemyFish>();
        if (enemy == null)
        {
            return;
        }

        var enemyState = enemy.state;
        if (enemyState > state)
        {
            PushBack();
            var body = GetComponent<SphereCollider>();
            var centre = body is null ? Transform.Position : Transform.TransformPoint(body.Center);
            enemy.GiveWay(centre.X, body?.Radius ?? 0f);
            return;
        }

        var levelBefore = state;
        SetFishCounts(enemyState);
        SetSkin();
        Eat();
        UpdateText();
        Feel?.Ate(GrowthPoints(enemyState), enemy.Transform.Position, state > levelBefore);
        Destroy(enemy.GameObject);
    }

    /// <summary>Adds the points of an eaten fish and rises at most one level, keeping the surplus.</summary>
    public void SetFishCounts(int otherFishState)
    {
        fishCounts += GrowthPoints(otherFishState);
        if (state <= 7 && TryGetNeedVal(state, out var needVal) && fishCounts >= needVal)
        {
            fishCounts -= needVal;
            state += 1;
            SoundManager.PlaySound(Sounds.LevelUp);
        }
    }

    /// <summary>The eating pop; the body snaps to its level's scale when it ends.</summary>
    public void Eat()
    {
        SoundManager.PlaySound(Sounds.Eat);
        if (rotationTransform is null)
        {
            return;
        }

        // Fish eaten in the same frame share one pop.
        if (_popFrame == Time.FrameCount)
        {
            return;
        }

        // Pops add up, and a pop grows the body into fish beside it, so over a burst of eating they
        // would balloon it: one pop at a time, whatever moves the body ending first, at its rest.
        _popFrame = Time.FrameCount;
        Tween.Kill(rotationTransform, complete: true);
        _canScale = false;
        rotationTransform.PunchScale(rotationTransform.LocalScale * PunchFactor, 0.25f, 5, 1f).OnComplete(_endEat ??= EndEat).SetRecyclable();
    }

    /// <summary>A bigger fish throws the player's fish back along the track; steering resumes when the move ends.</summary>
    public void PushBack()
    {
        _controlling = false;
        SoundManager.PlaySound(Sounds.Push);
        CameraController.Instance?.Shake();

        // The finish run owns the fish's position: a throw-back would take the move over and end the run.
        if (!_finishing)
        {
            Transform.Move(Transform.Position - (Transform.Forward * PushBackDistance), 1f).OnComplete(_endPushBack ??= EndPushBack).SetRecyclable();
        }

        rotationTransform?.ShakeRotation(0.4f, 60f, 1, 40f, true).SetRecyclable();
        Feel?.PushedBack();
    }

    private FishFeel? _feel;

    // Made as the fish starts: every eat hands it to the pop, every push-back to its move.
    private Action? _endEat;
    private Action? _endPushBack;
    private int _popFrame = -1;

    // The scene may give the fish no feel at all; looked up once it is there.
    private FishFeel? Feel => _feel ??= GetComponent<FishFeel>();

    private void EndEat() => _canScale = true;

    private void EndPushBack() => _controlling = true;
}
