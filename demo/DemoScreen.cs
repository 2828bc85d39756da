/*
 * Builds the demo's flat interface in one pass and hands the live pieces to a DemoControls
 * component on the canvas. Build places the title, greeting, size ladder and status line from the
 * top edge down, then the buttons from the bottom-left corner up. Label and Button create and
 * style the objects, while Place pins a graphic to a single anchor point. DemoControls gets its
 * references only at the end, once the status label and the buttons exist.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Demo;

/// <summary>
/// The demo's screen canvas: the title, the Cyrillic line, a ladder of the game's text sizes on a
/// panel, a status line and four buttons in two rows at the bottom. Positions are reference units
/// (1080 × 1920, origin at the bottom-left).
/// </summary>
internal static class DemoScreen
{
    /// <summary>
    /// Two buttons and the gap take 480 + 40 + 480 = 1000 units, which leaves 40 on either side of
    /// the 1080-unit width.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(480f, 160f);
    public const float ButtonGap = 40f;
    public const float ButtonBottom = 70f;

    /// <summary>
    /// Button texts also serve as the names of the button objects. Build starts with HideText and
    /// MusicOffText, so the starting state has to be shapes shown and music off.
    /// </summary>
    public const string SoundText = "Play sound";
    public const string HideText = "Hide shapes";
    public const string ShowText = "Show shapes";
    public const string MusicOffText = "Music: off";
    public const string MusicOnText = "Music: on";
    public const string PopText = "Pop!";
    public const string StatusText = "Tap a button";

    /// <summary>The centre of button <paramref name="index"/> (0 and 1 on the upper row, 2 and 3 below) in reference units.</summary>
    public static Vector2 ButtonCentre(int index)
    {
        // Index 0 gives column 0, row 0 and the centre (280, 350); index 3 gives column 1, row 1
        // and the centre (800, 150).
        var column = index % 2;
        var row = index / 2;
        var x = (Canvas.DefaultReferenceResolution.X * 0.5f) + ((column == 0 ? -1f : 1f) * ((ButtonSize.X + ButtonGap) * 0.5f));
        // Row 0 is the upper one, so it is lifted by one button and one gap, 200 units, while row
        // 1 sits right on ButtonBottom.
        var y = ButtonBottom + ((1 - row) * (ButtonSize.Y + ButtonGap)) + (ButtonSize.Y * 0.5f);
        return new Vector2(x, y);
    }

    public static DemoControls Build(GameObject shapes)
    {
        var canvas = UIObject.CreateCanvas("Demo UI");
        var root = canvas.RectTransform!;
        var controls = canvas.GameObject.AddComponent<DemoControls>();

        var title = Label(root, "Title", DemoContent.Title, 120f, DemoPalette.Title);
        Place(title, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1000f, 150f));
        var cyrillic = Label(root, "Greeting", DemoContent.CyrillicText, 48f, DemoPalette.Text);
        Place(cyrillic, new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(1000f, 70f));

        BuildLadder(root);

        var status = Label(root, "Status", StatusText, 36f, DemoPalette.Text);
        status.Alignment = TextAlignment.MiddleRight;
        // Spans x from 480 to 1040, clear of the size panel, which starts at the same height and
        // ends at x = 396.
        Place(status, new Vector2(1f, 1f), new Vector2(-40f, -310f), new Vector2(560f, 60f), pivot: new Vector2(1f, 1f));

        var sound = Button(root, 0, SoundText, DemoPalette.SoundButton);
        var toggle = Button(root, 1, HideText, DemoPalette.ShapesButton);
        var music = Button(root, 2, MusicOffText, DemoPalette.MusicOffButton);
        var pop = Button(root, 3, PopText, DemoPalette.PopButton);

        // The order of the buttons must match their indices' roles: sound, toggle, music, pop.
        controls.Set(shapes, status, sound, toggle, music, pop);
        return controls;
    }

    /// <summary>One label of every size below the title's, largest at the bottom, on a see-through panel.</summary>
    private static void BuildLadder(RectTransform root)
    {
        var panelObject = UIObject.Create("Sizes", root);
        var panel = panelObject.AddComponent<Image>();
        panel.Color = DemoPalette.Panel;
        panel.CornerRadius = 36f;
        panel.RaycastTarget = false;
        var panelRect = UIObject.RectOf(panelObject);

        // Runs downwards from the panel's top edge, so it is negative; the first label starts 28
        // units below that edge.
        var top = -28f;
        // Stops one short of the end because the last size is the title's, which is already on
        // screen.
        for (var i = 0; i < DemoContent.TextSizes.Count - 1; i++)
        {
            var size = DemoContent.TextSizes[i];
            var label = Label(panelRect, $"Size {size}", $"Aa {size}", size, DemoPalette.Text);
            label.Alignment = TextAlignment.MiddleLeft;
            var height = size * 1.3f;
            Place(label, new Vector2(0f, 1f), new Vector2(32f, top), new Vector2(320f, height), pivot: new Vector2(0f, 1f));
            // A 36-unit size takes 46.8 units of height plus the gap of 6, so the next label
            // starts 52.8 lower.
            top -= height + 6f;
        }

        // Placed last because the height comes out of the loop. The final top already includes a
        // gap of 6, so adding 22 gives a bottom margin of 28, equal to the top one. The labels
        // hang from the panel's top-left corner and so keep their places as it grows.
        Place(panel, new Vector2(0f, 1f), new Vector2(36f, -310f), new Vector2(360f, -top + 22f), pivot: new Vector2(0f, 1f));
    }

    private static DemoButton Button(RectTransform root, int index, string text, Color color)
    {
        var buttonObject = UIObject.Create(text, root);
        var image = buttonObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 52f;
        image.OutlineColor = DemoPalette.Darker(color);
        image.OutlineWidth = 8f;
        var button = buttonObject.AddComponent<Button>();
        var rect = UIObject.RectOf(buttonObject);
        // Anchoring to the bottom-left corner makes the anchored position the same as the
        // reference units ButtonCentre returns. The pivot is not set here, so the placement counts
        // on the default being the middle.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = ButtonSize;
        rect.AnchoredPosition = ButtonCentre(index);

        var label = Label(rect, "Label", text, 48f, DemoPalette.Text);
        UIObject.RectOf(label.GameObject).Stretch();
        return new DemoButton(button, image, label);
    }

    private static TextLabel Label(RectTransform parent, string name, string text, float size, Color color)
    {
        var labelObject = UIObject.Create(name, parent);
        var label = labelObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = color;
        label.OutlineColor = DemoPalette.Ink;
        // Six hundredths of the size, but at least 2 so small text keeps a visible rim: 48 gives
        // 2.88, while sizes below about 33 get 2.
        label.OutlineWidth = MathF.Max(2f, size * 0.06f);
        label.ShadowColor = new Color(0f, 0f, 0.1f, 0.35f);
        label.ShadowOffset = new Vector2(0f, -size * 0.06f);
        label.WordWrap = false;
        // Keeps the text from taking taps meant for the button image beneath it.
        label.RaycastTarget = false;
        return label;
    }

    private static void Place(Graphic graphic, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = UIObject.RectOf(graphic.GameObject);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        // With no pivot given, the graphic hangs by the point matching its anchor, so position is
        // the offset between the two: the title's top edge lies 60 units below the canvas top.
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        // Both anchors are the same point, so the size delta is the full size and does not change
        // with the parent's.
        rect.SizeDelta = size;
    }
}
