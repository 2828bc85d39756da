/*
 * Lays out the keys page in a box from MoreSettingsBuilder.Page: a row per action, a message line
 * and a back button. The KeyRemapUI made with it receives the box, key captions and message label.
 * Those captions stay empty until its Open fills them and shows the box.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Builds the keys page over the settings box, closed.</summary>
public static class KeyRemapBuilder
{
    public const string PageName = "Keys Page";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static KeyRemapUI Build(RectTransform panel)
    {
        var box = MoreSettingsBuilder.Page(panel, "Keys", PageName, TextKeys.MoreKeys, out KeyRemapUI keys);
        keys.page = box.GameObject;

        for (var a = KeyAction.SteerLeft; a <= KeyAction.Pause; a++)
        {
            // Each handler needs its own copy: a for loop shares one variable, so every button
            // would pass the value after Pause.
            var action = a;
            // Rows run from 380 for SteerLeft down to -220 for Pause, above the message at -350.
            var y = 380f - ((int)a * 150f);
            var name = SceneUi.Rect(a + " Label", box, Middle, new Vector2(-150f, y), new Vector2(440f, 110f));
            var label = SceneUi.Label("Text", name, KeyBindings.NameOf(a), 52f).Localized(KeyBindings.KeyOf(a));
            label.Alignment = TextAlignment.MiddleLeft;
            ScreenStyle.ShrinksToFit(label, 52f);
            var button = SceneUi.Button(a + " Key", box, Middle, new Vector2(230f, y), new Vector2(300f, 110f), "");
            button.OnClick.AddListener(() => keys.OnKeyClick(action));
            button.FocusFirst = a == KeyAction.SteerLeft;
            var caption = button.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;

            // Some languages name a key in two words ("Umschalt rechts").
            ScreenStyle.ShrinksToFit(caption, KeyRemapUI.NameSize);
            // KeyRemapUI looks captions up by the action's number; its array has five slots, so a
            // sixth action needs a longer one.
            keys.keyCaptions[(int)a] = caption;
        }

        var note = SceneUi.Rect("Message", box, Middle, new Vector2(0f, -350f), new Vector2(780f, 80f));
        keys.message = SceneUi.Label("Text", note, "", 44f, SceneUi.ButtonFace);
        SceneUi.Button("Back Button", box, Middle, new Vector2(0f, -480f), new Vector2(400f, 120f), "Back")
            .Localized(TextKeys.MoreBack)
            .OnClick.AddListener(keys.Close);
        box.GameObject.SetActive(false);
        return keys;
    }
}
