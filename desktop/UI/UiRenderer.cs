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
    // Room for a busy level's UI (level 10's run shows about 1,200 quads).
    private readonly UiRecording _held = new(quads: 8192);
    private bool _isHeld;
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

    /// <summary>Whether the last <see cref="Prepare"/> holds this frame's quads for the next <see cref="Draw"/>.</summary>
    internal bool IsHeld => _isHeld;

    /// <summary>Keeps the quads this renderer draws while set, for a replay.</summary>
    internal UiRecording? Recording
    {
        get => _quads.Recording;
        set => _quads.Recording = value;
    }

    /// <summary>
    /// Lays the canvases out and works their quads out now, without a call to the graphics device, for
    /// the next <see cref="Draw"/> to send: called while the device draws the world (a software renderer
    /// does so on threads of its own), the UI's share of the frame no longer waits behind it. Does
    /// nothing, and leaves all to <see cref="Draw"/>, when the quads cannot be held: text without the
    /// label shader, a frame whose sprites have to be painted first, or a frame being recorded.
    /// </summary>
    public void Prepare()
    {
        _isHeld = false;
        if (_disposed || !Engine.IsRunning || !_shader.IsUsable || _quads.Recording is not null || !_sprites.IsPainted(Engine.Current.Options.Sprites))
        {
            return;
        }

        UIDrawList.Build(_items);
        _held.Clear();
        var shapes = Raylib.GetShapesTexture();
        var shapesRect = Raylib.GetShapesTextureRectangle();
        Raylib.SetShapesTexture(_atlas.Texture, LabelAtlas.WhiteBlock);
        _quads.Held = _held;
        try
        {
            DrawItems();
        }
        finally
        {
            _quads.Held = null;
            Raylib.SetShapesTexture(shapes, shapesRect);
        }

        _isHeld = true;
    }

    /// <summary>
    /// Draws every canvas in the engine's order, or sends what <see cref="Prepare"/> worked out in this
    /// frame. Call between BeginDrawing and EndDrawing, after the world.
    /// </summary>
    public void Draw()
    {
        var held = _isHeld;
        _isHeld = false;
        if (_disposed || !Engine.IsRunning)
        {
            return;
        }

        if (held)
        {
            if (_held.RunCount > 0)
            {
                _held.Replay(_shader);
            }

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

        DrawItems();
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

    private void DrawItems()
    {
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
