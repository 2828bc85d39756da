/*
 * Turns the game controller's finish, win and lose events into one-shot sounds, subscribing in
 * Start and unsubscribing in OnDestroy.
 */
using Shoal;

namespace ReefRush;

/// <summary>The sounds of a level's big moments, heard from the game's events.</summary>
public sealed class GameSounds : Component
{
    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the very controller it subscribed to;
    /// null means there was none, so nothing to undo.
    /// </summary>
    private GameC? _game;

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game is null)
        {
            return;
        }

        _game.OnFinishTriggered += OnFinish;
        _game.OnLevelWin += OnWin;
        _game.OnLevelLose += OnLose;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_game is not null)
        {
            _game.OnFinishTriggered -= OnFinish;
            _game.OnLevelWin -= OnWin;
            _game.OnLevelLose -= OnLose;
        }
    }

    private static void OnFinish() => SoundManager.PlaySound(Sounds.LevelUp);

    private static void OnWin() => SoundManager.PlaySound(Sounds.Win);

    private static void OnLose() => SoundManager.PlaySound(Sounds.Lose);
}
