using System.Numerics;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// Shows a hint in the terms of the device the player used last: the hint's own hand for the
/// mouse, key caps for the keyboard, a stick and a face button for a gamepad, all drawn from plain
/// shapes beside where the hand would be. The keys and the pad also end the hint, as a touch does:
/// the first steering key, Space, or a pad move or press.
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
        device.keys = Group("Keys", hint, handRect, kind == Kind.Steer ? ["←", "→"] : kind == Kind.Board ? ["Enter", "←", "→"] : ["Space"], stick: false, button: false);
        device.pad = Group("Pad", hint, handRect, [], stick: kind != Kind.Tap, button: kind != Kind.Steer);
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
        Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.A) || Input.GetKeyDown(Key.D)
        || Input.GetKeyDown(Key.Space) || Input.GetButtonDown(GamepadButton.South) || Input.GetButtonDown(GamepadButton.DPadLeft)
        || Input.GetButtonDown(GamepadButton.DPadRight) || Input.LeftStick.LengthSquared() > 0.25f;

    /// <summary>A row of key caps and pad parts centred where the hand rests, hidden until its device is used.</summary>
    private static GameObject Group(string name, RectTransform hint, RectTransform hand, string[] caps, bool stick, bool button)
    {
        var row = SceneUi.Rect(name, hint, hand.AnchorMin, hand.AnchoredPosition + new Vector2(0f, 40f), GroupSize);
        var widths = 0f;
        foreach (var cap in caps)
        {
            widths += CapWidth(cap) + 24f;
        }

        widths += (stick ? 174f : 0f) + (button ? 144f : 0f);
        var x = -widths * 0.5f;
        foreach (var cap in caps)
        {
            var width = CapWidth(cap);
            KeyCap(row, cap, new Vector2(x + (width * 0.5f), 0f), width);
            x += width + 24f;
        }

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

    private static float CapWidth(string caption) => caption.Length == 1 ? 120f : 60f + (40f * caption.Length);

    private static void KeyCap(RectTransform row, string caption, Vector2 at, float width)
    {
        var cap = SceneUi.Rect("Key " + caption, row, new Vector2(0.5f), at, new Vector2(width, 120f));
        var face = SceneUi.Image(cap, SceneUi.Paper, 24f, takesPointer: false);
        face.OutlineColor = SceneUi.Ink;
        face.OutlineWidth = 8f;
        SceneUi.Label("Caption", cap, caption, caption.Length == 1 ? 72f : 52f, SceneUi.Ink);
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
