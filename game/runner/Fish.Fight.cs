using System.Numerics;
using Shoal;

namespace ReefRush;

public sealed partial class Fish
{
    private const int TopLevelEntry = 7;
    private const float AttackCooldown = 0.75f;
    private const float MaxCooldown = 1.5f;
    private const float DashDistance = 2f;

    /// <summary>The finish run: up to the finish line, then to this level's finish point, then a win or the shark.</summary>
    public void Finish()
    {
        if (!_controlling)
        {
            return;
        }

        var finish = FinishObject.Instance;
        if (finish == null)
        {
            return;
        }

        _controlling = false;
        _finishing = true;
        canvasObject?.SetActive(false);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.Move(finish.Transform.Position + Vector3.UnitY, 1f).OnComplete(RunToFinishPoint);
    }

    /// <summary>The player's side of the shark fight: the camera stays behind, and taps (a click, Space, the pad's south button) attack on the physics steps.</summary>
    public void SetBossFight()
    {
        var rig = CameraController.Instance;
        rig?.Transform.SetParent(null, worldPositionStays: true);
        // Held in _disposables so that End, which clears it, also stops the taps.
        _disposables.Add(this.FixedUpdateAsObservable().Subscribe(_ => OnFightStep()));
    }

    /// <summary>One shark hit on the fish; the last one loses the level.</summary>
    public void GetDamage()
    {
        // At zero the loss is already reported, so a later hit must not report it or start the
        // death moves again.
        if (_hp == 0)
        {
            return;
        }

        SpawnBlood(blood, Transform.Position);
        _hp -= 1;
        SoundManager.PlaySound(Sounds.FishHit);
        if (_hp == 0)
        {
            GameC.Instance?.LevelEnd(false);
            Transform.Rotate(Transform.Forward * 270f, 1f);
            Transform.Jump(Transform.Position + (Transform.Up * 0.5f), 2f, 1, 0.5f).OnComplete(ShrinkAway);
        }

        CameraController.Instance?.Shake();
    }

    /// <summary>Spawns a copy of the blood effect, when the scene gives one.</summary>
    internal static void SpawnBlood(GameObject? template, Vector3 position)
    {
        if (template != null)
        {
            Instantiate(template, position, Quaternion.Identity);
        }
    }

    private void RunToFinishPoint()
    {
        // Turns the level into a zero-based index: level 3 looks up finish point 2. From here on
        // state is one below the level.
        state -= 1;
        var finish = FinishObject.Instance;
        if (finish == null)
        {
            return;
        }

        if (!finish.TryGetFinishPoint(state, out var point, out var seconds))
        {
            return;
        }

        Transform.Move(point, seconds).OnComplete(ArriveAtFinishPoint);
    }

    private void ArriveAtFinishPoint()
    {
        // Compares the lowered state: level 7 arrives as 6 and wins, level 8 as 7 and fights.
        if (state < TopLevelEntry)
        {
            GameC.Instance?.LevelEnd(true);
            return;
        }

        finishCanvas?.SetActive(true);
        Shark.Instance?.StartAttack();
        SetBossFight();
    }

    private void OnFightStep()
    {
        Log.Info("Attack! start");
        if ((Input.TapPressed || BiteHeld()) && _time == 0f)
        {
            Log.Info("Attack!");
            Transform.Move(Transform.Position + (Transform.Forward * DashDistance), 0.2f).OnComplete(DashBack);
            _time = AttackCooldown;
            Shark.Instance?.GetDamage();
        }

        _time = Math.Clamp(_time - Time.FixedDeltaTime, 0f, MaxCooldown);
    }

    // With the hold-to-bite assist a held press bites whenever the cooldown allows: one bite every
    // 0.75 s, the fastest rate tapping reaches, so holding is never better than quick tapping.
    private static bool BiteHeld() =>
        SaveLoadSystem.Instance?.LoadedData is { } data && data.Settings.HoldToBite.Value
        && (Input.PointerHeld || Input.GetKey(Input.TapKey) || Input.GetButton(GamepadButton.South));

    /// <summary>
    /// Out and back take 0.3 seconds, well inside the 0.75 second cooldown, so dashes don't
    /// overlap.
    /// </summary>
    private void DashBack() => Transform.Move(Transform.Position - (Transform.Forward * DashDistance), 0.1f);

    private void ShrinkAway() => Transform.Scale(0f, 0.5f).OnComplete(DestroySelf);

    private void DestroySelf() => Destroy(GameObject);
}
