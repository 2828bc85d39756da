/*
 * Assembles the console's controls and stores each one the QAConsole component needs in its
 * fields; no click handlers are attached here. The button and the panel are siblings under the
 * console's stretched root, and both are inactive when Build returns.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Builds the testers' level console on the main canvas: its button (hidden until the key) and its panel (closed).</summary>
internal static class QAConsoleBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static QAConsole Build(Transform canvas)
    {
        var console = UIObject.Create("QAConsole", canvas).AddComponent<QAConsole>();

        // The button is placed from the screen's corner, so its parent must cover the whole screen.
        var root = UIObject.RectOf(console.GameObject);
        root.Stretch();

        // The anchor is also the pivot, so the offset puts the button's own top left corner 24
        // units right of and below the screen's.
        console.showQAConsoleButton = SceneUi.Button("QA Button", root, TopLeft, new Vector2(24f, -24f), new Vector2(170f, 96f), "LV");
        // Only the button's object is switched off; the console's own object stays active.
        console.showQAConsoleButton.GameObject.SetActive(false);

        var panel = SceneUi.Rect("QA Panel", root, Middle, Vector2.Zero, new Vector2(820f, 560f));
        SceneUi.Image(panel, SceneUi.Panel, 40f);
        console.qaPanel = panel.GameObject;

        var title = SceneUi.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(760f, 90f));
        SceneUi.Label("Text", title, "Go to level", 60f);

        var field = SceneUi.Rect("Level Field", panel, Middle, new Vector2(0f, 40f), new Vector2(600f, 120f));
        var fieldFace = SceneUi.Image(field, SceneUi.Paper, 28f);
        var input = field.GameObject.AddComponent<InputField>();
        input.TargetGraphic = fieldFace;
        input.ContentType = InputContentType.IntegerNumber;
        // Seven digits give at most 9,999,999, which fits an int.
        input.CharacterLimit = 7;
        input.TextComponent = SceneUi.Label("Text", field, "", 64f, SceneUi.Ink);
        // SceneUi.Label adds an ink outline of 8% of the font size, here 5.12, which would thicken
        // ink-coloured text; the placeholder drops its outline as well.
        input.TextComponent.OutlineWidth = 0f;
        var placeholder = SceneUi.Label("Placeholder", field, "level number", 48f, SceneUi.Ink.WithAlpha(0.4f));
        placeholder.OutlineWidth = 0f;
        input.Placeholder = placeholder;
        console.levelInputField = input;

        console.loadLevelButton = SceneUi.Button("Load Button", panel, Middle, new Vector2(0f, -120f), new Vector2(360f, 120f), "Load");

        var message = SceneUi.Rect("Message", panel, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(780f, 70f));
        console.messageLabel = SceneUi.Label("Text", message, "", 30f);
        // SceneUi.Label turns wrapping off, and a long message would run past the 780 units.
        console.messageLabel.WordWrap = true;

        // Title, field, load button and message are children of the panel, so this hides them
        // together.
        panel.GameObject.SetActive(false);
        return console;
    }
}
