using System.Numerics;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// Shows a hint in the terms of the device the player used last: the hint's own hand for the
/// mouse, key caps for the keyboard, a stick and a face button for a gamepad, all drawn from plain
/// shapes beside where the hand would be. The key caps are the player's keys (see <see cref="KeyCapRow"/>).
/// The keys and the pad also end the hint, as a touch does: the first steering key, the confirm key,
/// or a pad move or press.
/// </summary>
public sealed class DeviceHint : Component, IUpdatable
{
    private static readonly Color PadGreen = Color.FromHex("#3BB273");
    private static readonly Vector2 GroupSize = new(520f, 170f);

    public CanvasGroup? hand;
    public GameObject? keys;
    public GameObject? pad;

    private InputDevice? _shown;

    /// <summary>What a hint asks the player to do, which decides the keys and pad parts it shows.</summary>
    public enum Kind
    {
        Steer,
        Board,
        Tap,
    }

    /// <summary>Adds the keyboard's and the pad's pictures to a hint, beside its hand.</summary>
    public static DeviceHint? AttachTo(TutorialItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var (handRect, kind) = item switch
        {
            Tutorial_DragToMove drag => (drag.hand as RectTransform, Kind.Steer),
            Tutorial_HoldToMove hold => (hold.hand, Kind.Steer),
            Tutorial_Swipe swipe => (swipe.hand?.RectTransform, Kind.Board),
            Tutorial_TapToPlay tap => (tap.hand, Kind.Tap),
            _ => (null, Kind.Tap),
        };

        if (handRect is null || item.Transform is not RectTransform hint || item.GetComponent<DeviceHint>() is not null)
        {
            return null;
        }

        var device = item.GameObject.AddComponent<DeviceHint>();
        device.hand = handRect.GameObject.GetComponent<CanvasGroup>() ?? handRect.GameObject.AddComponent<CanvasGroup>();
        device.keys = KeysGroup(hint, handRect, CapsOf(kind));
        device.pad = Group("Pad", hint, handRect, stick: kind != Kind.Tap, button: kind != Kind.Steer);
        return device;
    }

    public void Update()
    {
        var device = Input.LastDevice;
        if (device != _shown)
        {
            _shown = device;
            if (hand is not null)
            {
                hand.Alpha = device == InputDevice.Pointer ? 1f : 0f;
            }

            keys?.SetActive(device == InputDevice.Keyboard);
            pad?.SetActive(device == InputDevice.Gamepad);
        }

        if (device != InputDevice.Pointer && EndsHint())
        {
            GetComponent<TutorialItem>()?.Stop();
        }
    }

    private static bool EndsHint() =>
        Input.GetKeyDown(KeyBindings.For(KeyAction.SteerLeft)) || Input.GetKeyDown(KeyBindings.For(KeyAction.SteerRight))
        || Input.GetKeyDown(Key.A) || Input.GetKeyDown(Key.D) || Input.GetKeyDown(Input.TapKey)
        || Input.GetButtonDown(GamepadButton.South) || Input.GetButtonDown(GamepadButton.DPadLeft)
        || Input.GetButtonDown(GamepadButton.DPadRight) || Input.LeftStick.LengthSquared() > 0.25f;

    // Steering reads the player's steering keys; the board's focus moves by the arrows and takes a fish with Enter, which stay.
    private static (KeyAction? Action, Key Fixed)[] CapsOf(Kind kind) => kind switch
    {
        Kind.Steer => [(KeyAction.SteerLeft, Key.None), (KeyAction.SteerRight, Key.None)],
        Kind.Board => [(null, Key.Enter), (null, Key.Left), (null, Key.Right)],
        _ => [(KeyAction.Confirm, Key.None)],
    };

    private static GameObject KeysGroup(RectTransform hint, RectTransform hand, (KeyAction? Action, Key Fixed)[] caps)
    {
        var row = SceneUi.Rect("Keys", hint, hand.AnchorMin, hand.AnchoredPosition + new Vector2(0f, 40f), GroupSize);
        KeyCapRow.Build(row, caps);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>The pad's parts centred where the hand rests, hidden until a pad is used.</summary>
    private static GameObject Group(string name, RectTransform hint, RectTransform hand, bool stick, bool button)
    {
        var row = SceneUi.Rect(name, hint, hand.AnchorMin, hand.AnchoredPosition + new Vector2(0f, 40f), GroupSize);
        var widths = (stick ? 174f : 0f) + (button ? 144f : 0f);
        var x = -widths * 0.5f;
        if (stick)
        {
            Stick(row, new Vector2(x + 75f, 0f));
            x += 174f;
        }

        if (button)
        {
            FaceButton(row, new Vector2(x + 60f, 0f));
        }

        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static void Stick(RectTransform row, Vector2 at)
    {
        var well = SceneUi.Rect("Stick", row, new Vector2(0.5f), at, new Vector2(150f));
        var ring = SceneUi.Image(well, SceneUi.Ink.WithAlpha(0.85f), 75f, takesPointer: false);
        ring.OutlineColor = SceneUi.Paper;
        ring.OutlineWidth = 8f;
        var knob = SceneUi.Rect("Knob", well, new Vector2(0.5f), new Vector2(18f, 0f), new Vector2(78f));
        SceneUi.Image(knob, SceneUi.Paper, 39f, takesPointer: false);
    }

    private static void FaceButton(RectTransform row, Vector2 at)
    {
        var rect = SceneUi.Rect("Button", row, new Vector2(0.5f), at, new Vector2(120f));
        var face = SceneUi.Image(rect, PadGreen, 60f, takesPointer: false);
        face.OutlineColor = SceneUi.Paper;
        face.OutlineWidth = 8f;
        SceneUi.Label("Caption", rect, "A", 72f, SceneUi.Paper);
    }
}
