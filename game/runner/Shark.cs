using System.Collections;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The boss at the end of a level for a fish of the top level: it lunges along its forward axis
/// again and again, each lunge a hit on the fish, until one side has no hit points left.
/// </summary>
public sealed class Shark : MonoSingleton<Shark>
{
    private const float LungeDistance = 2f;
    private const float LungeSeconds = 0.15f;
    private const float RetreatSeconds = 0.05f;
    private const float PauseSeconds = 1.5f;

    public int hp = 5;

    private int _maxHp;
    private Vector3 _startPos;
    private Vector3 _attackPos;
    private GameC? _game;

    /// <summary>The hit points the fight began with (or the scene's, before it begins), for the health bars.</summary>
    public int MaxHp => Math.Max(_maxHp, hp);

    /// <summary>Starts the endless attack loop from where the shark stands now.</summary>
    public void StartAttack()
    {
        _maxHp = Math.Max(_maxHp, hp);
        _startPos = Transform.Position;
        _attackPos = _startPos + (Transform.Forward * LungeDistance);
        StartCoroutine(Attack());
    }

    /// <summary>One hit on the shark; the last one wins the level and sends the shark off.</summary>
    public void GetDamage()
    {
        if (hp == 0)
        {
            return;
        }

        hp -= 1;
        SoundManager.PlaySound(Sounds.SharkHit);
        var player = Fish.Instance;
        Fish.SpawnBlood(player?.blood, Transform.Position);
        if (hp != 0)
        {
            return;
        }

        StopAllCoroutines();
        GameC.Instance?.LevelEnd(true);
        Transform.Rotate(Transform.Forward * 270f, 1f);
        Transform.Jump(Transform.Position + (Transform.Up * 0.5f), 2f, 1, 0.5f).OnComplete(ShrinkAway);
    }

    /// <summary>At level end the attack loop stops; the shark stays where it is.</summary>
    public void End(bool qwe) => StopAllCoroutines();

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelEnd += End;
        }
    }

    protected override void OnDisable()
    {
        if (_game is not null)
        {
            _game.OnLevelEnd -= End;
            _game = null;
        }
    }

    private IEnumerator Attack()
    {
        var t = 0f;
        while (t < 1f)
        {
            Transform.Position = Vector3.Lerp(_startPos, _attackPos, Math.Clamp(t, 0f, 1f));
            yield return null;
            t += Time.DeltaTime / LungeSeconds;
        }

        // Null once the fish has been destroyed after losing; the level has ended by then anyway.
        Fish.Instance?.GetDamage();

        t = 0f;
        while (t < 1f)
        {
            Transform.Position = Vector3.Lerp(_attackPos, _startPos, Math.Clamp(t, 0f, 1f));
            yield return null;
            t += Time.DeltaTime / RetreatSeconds;
        }

        Transform.Position = _startPos;
        yield return new WaitForSeconds(PauseSeconds);
        StartCoroutine(Attack());
    }

    private void ShrinkAway() => Transform.Scale(0f, 5f).OnComplete(DestroySelf);

    private void DestroySelf() => Destroy(GameObject);
}
