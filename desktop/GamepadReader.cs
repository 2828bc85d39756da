using System.Numerics;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Reports one gamepad to the engine each frame: the pad in use while it stays plugged in, else the
/// first one there, so pads can come and go while the game runs. The stick gets a round dead zone
/// (a resting stick never drifts the fish) and is rescaled past it, so it still reaches full tilt.
/// Vibrations the game asks for run the pad's motors.
/// </summary>
internal sealed class GamepadReader
{
    public const float DeadZone = 0.2f;
    private const float RumbleStrength = 0.6f;
    private const float RumbleSeconds = 0.15f;

    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    private readonly IGamepadSource _source;
    private readonly bool[] _held = new bool[Buttons.Length];
    private int _pad = -1;
    private int _vibrationsSeen;

    public GamepadReader(IGamepadSource source) => _source = source;

    /// <summary>The slot of the pad in use, or -1.</summary>
    public int Pad => _pad;

    public static Vector2 WithDeadZone(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= DeadZone || float.IsNaN(length))
        {
            return Vector2.Zero;
        }

        var scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return raw / length * scaled;
    }

    public void Feed(InputFeed feed)
    {
        if (_pad >= 0 && !_source.IsAvailable(_pad))
        {
            Log.Info($"Gamepad {_pad} was unplugged.");
            _pad = -1;
            Array.Clear(_held);
            feed.GamepadConnected(false);
        }

        if (_pad < 0 && !FindPad(feed))
        {
            return;
        }

        for (var i = 0; i < Buttons.Length; i++)
        {
            var down = _source.IsDown(_pad, Buttons[i]);
            if (down != _held[i])
            {
                _held[i] = down;
                if (down)
                {
                    feed.GamepadButtonDown(Buttons[i]);
                }
                else
                {
                    feed.GamepadButtonUp(Buttons[i]);
                }
            }
        }

        feed.GamepadStick(WithDeadZone(_source.LeftStick(_pad)));
    }

    /// <summary>Runs the motors once for each vibration asked for since the last call (<see cref="Haptics.VibrationCount"/>).</summary>
    public void Vibrate(int vibrationCount)
    {
        if (vibrationCount > _vibrationsSeen && _pad >= 0)
        {
            _source.Rumble(_pad, RumbleStrength, RumbleSeconds);
        }

        _vibrationsSeen = vibrationCount;
    }

    private bool FindPad(InputFeed feed)
    {
        for (var i = 0; i < _source.Slots; i++)
        {
            if (_source.IsAvailable(i))
            {
                _pad = i;
                Log.Info($"Gamepad {i} plugged in: {_source.Name(i)}.");
                feed.GamepadConnected(true);
                return true;
            }
        }

        return false;
    }
}
