using System.Numerics;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// A hint's row of key caps that reads the player's keys: a cap stands for an action's key, which
/// the player may change, or for a fixed key. While shown it follows a key changed in the settings
/// and a language chosen there (the named keys read in the language in use), laying its caps out anew.
/// </summary>
public sealed class KeyCapRow : Component, IUpdatable
{
    private const float Gap = 24f;
    private const float Height = 120f;
    private const float WidestCap = 460f;

    private readonly List<(KeyAction? Action, Key Fixed)> _caps = [];
    private readonly List<(RectTransform Rect, TextLabel Label)> _built = [];
    private Key[] _shown = [];

    /// <summary>Adds a row of caps for <paramref name="caps"/> (an action's key, or a fixed key when the action is null) under <paramref name="row"/>.</summary>
    public static KeyCapRow Build(RectTransform row, IEnumerable<(KeyAction? Action, Key Fixed)> caps)
    {
        var keys = row.GameObject.AddComponent<KeyCapRow>();
        foreach (var cap in caps)
        {
            var rect = SceneUi.Rect("Key", row, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, Height));
            var face = SceneUi.Image(rect, SceneUi.Paper, 24f, takesPointer: false);
            face.OutlineColor = SceneUi.Ink;
            face.OutlineWidth = 8f;
            var label = SceneUi.Label("Caption", rect, "", 72f, SceneUi.Ink);
            keys._caps.Add(cap);
            keys._built.Add((rect, label));
        }

        keys._shown = new Key[keys._caps.Count];
        keys.Layout();
        return keys;
    }

    /// <summary>The width of a cap for <paramref name="caption"/>: square for one sign, wider for a name.</summary>
    public static float WidthOf(string caption) => caption.Length == 1 ? 120f : MathF.Min(WidestCap, 60f + (40f * caption.Length));

    void IUpdatable.Update()
    {
        for (var i = 0; i < _caps.Count; i++)
        {
            if (KeyOf(_caps[i]) != _shown[i])
            {
                Layout();
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        Layout();
        Texts.Changed += Layout;
    }

    protected override void OnDisable() => Texts.Changed -= Layout;

    private static Key KeyOf((KeyAction? Action, Key Fixed) cap) => cap.Action is { } action ? KeyBindings.For(action) : cap.Fixed;

    private void Layout()
    {
        var total = 0f;
        for (var i = 0; i < _caps.Count; i++)
        {
            _shown[i] = KeyOf(_caps[i]);
            total += WidthOf(KeyCaps.Of(_shown[i])) + Gap;
        }

        var x = -(total - Gap) * 0.5f;
        for (var i = 0; i < _built.Count; i++)
        {
            var (rect, label) = _built[i];
            var caption = KeyCaps.Of(_shown[i]);
            var width = WidthOf(caption);
            rect.GameObject.Name = "Key " + caption;
            rect.SizeDelta = new Vector2(width, Height);
            rect.AnchoredPosition = new Vector2(x + (width * 0.5f), 0f);
            label.Text = caption;
            ScreenStyle.ShrinksToFit(label, caption.Length == 1 ? 72f : 52f);
            x += width + Gap;
        }
    }
}
