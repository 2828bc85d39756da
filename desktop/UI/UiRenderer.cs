using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Draws the engine's canvases over the world each frame: images, sprites and text in the shipped
/// font. Make it after the window opens (it loads the font and paints the sprites) and dispose it
/// before the window closes. While it lives, the engine measures text with its font, so layout and
/// drawing agree.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly List<UIDrawItem> _items = new(256);
    private readonly UiFont _font;
    private readonly SpriteLibrary _sprites;
    private readonly ImageDrawer _images;
    private readonly TextDrawer _text;
    private readonly LabelAtlas _atlas;
    private readonly LabelShader _shader;
    private readonly UiQuads _quads = new();
    private bool _disposed;

    public UiRenderer()
        : this(UiFont.DefaultPath)
    {
    }

    /// <summary>With the font at <paramref name="fontPath"/> (Raylib's built-in font, with a warning, when it cannot be used).</summary>
    public UiRenderer(string fontPath)
    {
        _font = UiFont.Load(fontPath);
        _atlas = LabelAtlas.Build(_font.RaylibFont);
        _sprites = new SpriteLibrary(_quads, _atlas);
        _images = new ImageDrawer(_sprites, _quads);
        _shader = new LabelShader(_quads);
        if (!_shader.IsUsable)
        {
            Log.Warning("The label shader cannot be used on this display; text is drawn without outlines and shadows.");
        }

        _text = _shader.IsUsable ? new TextDrawer(_font, _atlas, _shader, _quads) : new TextDrawer(_font, null, null, _quads);
        FontMetrics.Current = _font.Metrics;
    }

    /// <summary>The metrics the engine measures with while this renderer lives.</summary>
    public IFontMetrics Metrics => _font.Metrics;

    internal UiFont Font => _font;

    internal LabelShader LabelShader => _shader;

    /// <summary>Keeps the quads this renderer draws while set, for a replay.</summary>
    internal UiRecording? Recording
    {
        get => _quads.Recording;
        set => _quads.Recording = value;
    }

    /// <summary>Draws every canvas in the engine's order. Call between BeginDrawing and EndDrawing, after the world.</summary>
    public void Draw()
    {
        if (_disposed || !Engine.IsRunning)
        {
            return;
        }

        _sprites.Use(Engine.Current.Options.Sprites);
        UIDrawList.Build(_items);
        if (_items.Count == 0)
        {
            return;
        }

        // The UI's polygons run clockwise on the screen, which culling would drop.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var shapes = Raylib.GetShapesTexture();
        var shapesRect = Raylib.GetShapesTextureRectangle();
        if (_shader.IsUsable)
        {
            // Shapes and text then share one texture and one shader, and so a batch.
            Raylib.BeginShaderMode(_shader.Shader);
            Raylib.SetShapesTexture(_atlas.Texture, LabelAtlas.WhiteBlock);
        }

        float screenHeight = Raylib.GetScreenHeight();
        var camera = Camera.Main;
        Vector3? eye = camera != null ? camera.Transform.Position : null;
        for (var first = 0; first < _items.Count;)
        {
            var end = LabelCulling.CanvasEnd(_items, first);
            var unreadable = LabelCulling.Unreadable(_items, first, end);
            for (var i = first; i < end; i++)
            {
                if (!LabelCulling.Skips(_items[i], eye) && (!unreadable || LabelCulling.ShownWhenUnreadable(_items[i])))
                {
                    DrawItem(_items[i], screenHeight);
                }
            }

            first = end;
        }

        Rlgl.DrawRenderBatchActive();
        if (_shader.IsUsable)
        {
            _shader.Use(LabelStyle.Plain);
            Raylib.EndShaderMode();
            Raylib.SetShapesTexture(shapes, shapesRect);
        }

        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (ReferenceEquals(FontMetrics.Current, _font.Metrics))
        {
            FontMetrics.Current = null;
        }

        _items.Clear();
        _sprites.Dispose();
        _shader.Dispose();
        _atlas.Dispose();
        _font.Dispose();
    }

    private void DrawItem(in UIDrawItem item, float screenHeight)
    {
        var rect = UiCoordinates.ToRaylib(item.ScreenRect, screenHeight);
        var isText = item.Graphic is TextGraphic;

        // A world canvas with no camera to show it comes with an empty rectangle.
        if (isText ? item.ScreenRect == default : !(rect.Width > 0f && rect.Height > 0f))
        {
            return;
        }

        var turned = item.Rotation != 0f;
        if (turned)
        {
            _quads.Turn(UiCoordinates.PivotPoint(rect, item.Pivot), UiCoordinates.ToRaylibDegrees(item.Rotation));
        }

        switch (item.Graphic)
        {
            case Shoal.Image image:
                _images.Draw(item, image, rect);
                break;
            case TextGraphic text:
                _text.Draw(item, text, rect, turned);
                break;
        }

        if (turned)
        {
            _quads.Straighten();
        }
    }
}
