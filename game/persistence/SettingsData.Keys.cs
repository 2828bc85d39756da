using Shoal;

namespace ReefRush;

public sealed partial class SettingsData
{
    /// <summary>The player's key of each <see cref="KeyAction"/>, as the key's number; saved by name of the action.</summary>
    public readonly StoredValue<int> KeySteerLeft = new((int)Key.Left);
    public readonly StoredValue<int> KeySteerRight = new((int)Key.Right);
    public readonly StoredValue<int> KeyConfirm = new((int)Key.Space);
    public readonly StoredValue<int> KeyBack = new((int)Key.Escape);
    public readonly StoredValue<int> KeyPause = new((int)Key.P);

    public StoredValue<int> KeyCell(KeyAction action) => action switch
    {
        KeyAction.SteerLeft => KeySteerLeft,
        KeyAction.SteerRight => KeySteerRight,
        KeyAction.Confirm => KeyConfirm,
        KeyAction.Back => KeyBack,
        _ => KeyPause,
    };

    /// <summary>
    /// Puts every action back on its default key when the saved keys are not keys, are kept by the
    /// game, or share a key, with one warning: a damaged save never leaves an action without a key.
    /// </summary>
    public void RepairKeys()
    {
        var fine = true;
        for (var a = KeyAction.SteerLeft; a <= KeyAction.Pause && fine; a++)
        {
            var key = (Key)KeyCell(a).value;
            fine = key > Key.None && key <= Key.F12 && !KeyBindings.IsKept(key) && KeyBindings.TakenBy(this, key, a) is null;
        }

        if (fine)
        {
            return;
        }

        for (var a = KeyAction.SteerLeft; a <= KeyAction.Pause; a++)
        {
            KeyCell(a).Value = (int)KeyBindings.Default(a);
        }

        Log.Warning("[Settings] The saved keys were damaged or shared a key; every action is back on its default key.");
    }
}
