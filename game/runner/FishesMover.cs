using Shoal;

namespace ReefRush;

/// <summary>Moves every enemy fish each frame once the level has started.</summary>
public sealed class FishesMover : MonoSingleton<FishesMover>, IUpdatable
{
    /// <summary>The enemies of the level; each adds itself before its first frame and removes itself when destroyed.</summary>
    public List<EnemyFish> enemies = new();

    internal bool _move;

    private GameC? _game;

    public void MoveActivate() => _move = true;

    void IUpdatable.Update()
    {
        if (!_move)
        {
            return;
        }

        for (var i = 0; i < enemies.Count; i++)
        {
            enemies[i].Move();
        }
    }

    protected override void Start()
    {
        _move = false;
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelStart += MoveActivate;
        }
    }

    protected override void OnDisable()
    {
        if (_game is not null)
        {
            _game.OnLevelStart -= MoveActivate;
            _game = null;
        }
    }
}
