using Shoal;

namespace ReefRush;

/// <summary>
/// The player's keys. Besides its own key each steering action keeps A or D, and confirm keeps
/// Enter; those, the focus keys and the host's keys are kept by the game and cannot be chosen.
/// </summary>
public static class KeyBindings
{
    public static Key Default(KeyAction action) => action switch
    {
        KeyAction.SteerLeft => Key.Left,
        KeyAction.SteerRight => Key.Right,
        KeyAction.Confirm => Key.Space,
        KeyAction.Back => Key.Escape,
        _ => Key.P,
    };

    /// <summary>The key of an action now: the saved one, or the default before a save is loaded.</summary>
    public static Key For(KeyAction action) =>
        SaveLoadSystem.Instance?.LoadedData is { } data ? (Key)data.Settings.KeyCell(action).Value : Default(action);

    /// <summary>Keys with a fixed use: the second steering and confirm keys, the focus's Tab, Up and Down, the console, the frame-rate corner's F3 and the host's F11 and F12.</summary>
    public static bool IsKept(Key key) =>
        key is Key.A or Key.D or Key.Enter or Key.Tab or Key.Up or Key.Down or Key.BackQuote or Key.F3 or Key.F11 or Key.F12 or Key.None;

    /// <summary>The other action that has <paramref name="key"/>, if any.</summary>
    public static KeyAction? TakenBy(SettingsData settings, Key key, KeyAction except)
    {
        for (var a = KeyAction.SteerLeft; a <= KeyAction.Pause; a++)
        {
            if (a != except && settings.KeyCell(a).value == (int)key)
            {
                return a;
            }
        }

        return null;
    }

    /// <summary>Gives <paramref name="action"/> the key, unless the game keeps it or another action has it; then says why in <paramref name="refusal"/>.</summary>
    public static bool TryBind(SettingsData settings, KeyAction action, Key key, out string? refusal)
    {
        if (IsKept(key))
        {
            refusal = Texts.Get(TextKeys.KeysKept);
            return false;
        }

        if (TakenBy(settings, key, action) is { } other)
        {
            refusal = string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get(TextKeys.KeysUsedBy), NameOf(other));
            return false;
        }

        refusal = null;
        settings.KeyCell(action).Value = (int)key;
        if (action == KeyAction.Confirm && Engine.IsRunning)
        {
            Input.TapKey = key;
        }

        return true;
    }

    /// <summary>The action's name in the language in use.</summary>
    public static string NameOf(KeyAction action) => Texts.Get(KeyOf(action));

    /// <summary>The key of the action's name in the language tables.</summary>
    public static string KeyOf(KeyAction action) => action switch
    {
        KeyAction.SteerLeft => TextKeys.KeysSteerLeft,
        KeyAction.SteerRight => TextKeys.KeysSteerRight,
        KeyAction.Confirm => TextKeys.KeysConfirm,
        KeyAction.Back => TextKeys.KeysBack,
        _ => TextKeys.KeysPause,
    };
}
