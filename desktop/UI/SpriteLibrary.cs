using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The sprites the engine was given (<see cref="EngineOptions.Sprites"/>): each picture is painted
/// once into a mipmapped render texture and then drawn scaled and tinted by the element's colour,
/// which gives smooth edges at every size; a small copy of each also goes into the label atlas, and
/// sprites drawn no bigger than that copy are drawn from it, in the batch of the labels round them.
/// An unknown name draws a magenta box and is reported once. Made after the window opens.
/// </summary>
internal sealed class SpriteLibrary : IDisposable
{
    /// <summary>Pixels per side of each painted sprite; mipmaps smooth it down to the sizes drawn.</summary>
    public const int TextureSize = 512;

    private static readonly RaylibColor Placeholder = new(255, 0, 255, 255);

    private readonly Dictionary<string, RenderTexture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);
    private readonly LabelAtlas? _atlas;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Vector2[] _clipped = new Vector2[8];
    private readonly Vector2[] _scratch = new Vector2[8];
    private IReadOnlyList<SpritePicture>? _painted;
    private string _known = "";

    private readonly UiQuads _quads;

    public SpriteLibrary(UiQuads quads, LabelAtlas? atlas = null)
    {
        _quads = quads;
        _atlas = atlas;
    }

    /// <summary>
    /// Paints the pictures unless they are the ones painted last, replacing those. Call before the UI
    /// draws anything in the frame: painting switches the render target. A second picture of a name
    /// is reported and left out.
    /// </summary>
    /// <summary>Whether <paramref name="pictures"/> are the ones painted, so that <see cref="Use"/> would paint nothing.</summary>
    public bool IsPainted(IReadOnlyList<SpritePicture> pictures) => ReferenceEquals(pictures, _painted);

    public void Use(IReadOnlyList<SpritePicture> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        if (ReferenceEquals(pictures, _painted))
        {
            return;
        }

        Unload();
        _painted = pictures;
        _reported.Clear();
        for (var i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (picture is null)
            {
                Log.Warning($"Sprite {i} of the engine's sprites is missing; it is left out.");
            }
            else if (_textures.ContainsKey(picture.Name))
            {
                Log.Warning($"There are two sprites called \"{picture.Name}\"; the first one is drawn.");
            }
            else
            {
                var painted = Paint(picture);
                _textures.Add(picture.Name, painted);
                if (_atlas is not null && _slots.Count < LabelAtlas.SpriteSlots)
                {
                    var slot = _slots.Count;
                    CopyInto(_atlas, slot, painted);
                    _slots.Add(picture.Name, slot);
                }
            }
        }

        _atlas?.FinishSprites();

        _known = string.Join(", ", _textures.Keys);
    }

    /// <summary>Draws the sprite into <paramref name="rect"/> (only the given fill pieces of it); sprites are square, so keeping the aspect centres a square.</summary>
    public void Draw(string name, Rectangle rect, bool preserveAspect, ReadOnlySpan<FillPiece> pieces, RaylibColor tint)
    {
        if (!_textures.TryGetValue(name, out var target))
        {
            DrawPlaceholder(name, rect, tint);
            return;
        }

        if (preserveAspect)
        {
            var side = MathF.Min(rect.Width, rect.Height);
            rect = new Rectangle(rect.X + ((rect.Width - side) * 0.5f), rect.Y + ((rect.Height - side) * 0.5f), side, side);
        }

        var texture = target.Texture;
        var whole = pieces.Length == 1 && pieces[0].PlaneCount == 0;
        if (whole && _atlas is not null && MathF.Max(rect.Width, rect.Height) <= LabelAtlas.SpriteSide && _slots.TryGetValue(name, out var slot))
        {
            var at = _atlas.SpriteCoordinates(slot);
            _quads.Begin(_atlas.Texture.Id, tint, 1);
            _quads.Vertex(rect.X, rect.Y, at.X, at.Y);
            _quads.Vertex(rect.X, rect.Y + rect.Height, at.X, at.W);
            _quads.Vertex(rect.X + rect.Width, rect.Y + rect.Height, at.Z, at.W);
            _quads.Vertex(rect.X + rect.Width, rect.Y, at.Z, at.Y);
            _quads.End();
            return;
        }

        if (whole)
        {
            // Render textures are stored upside down, so v runs from 1 at the top.
            _quads.Begin(texture.Id, tint, 1);
            _quads.Vertex(rect.X, rect.Y, 0f, 1f);
            _quads.Vertex(rect.X, rect.Y + rect.Height, 0f, 0f);
            _quads.Vertex(rect.X + rect.Width, rect.Y + rect.Height, 1f, 0f);
            _quads.Vertex(rect.X + rect.Width, rect.Y, 1f, 1f);
            _quads.End();
            return;
        }

        _corners[0] = new Vector2(rect.X, rect.Y);
        _corners[1] = new Vector2(rect.X + rect.Width, rect.Y);
        _corners[2] = new Vector2(rect.X + rect.Width, rect.Y + rect.Height);
        _corners[3] = new Vector2(rect.X, rect.Y + rect.Height);
        for (var i = 0; i < pieces.Length; i++)
        {
            var count = ConvexClipper.Clip(_corners, pieces[i], _scratch, _clipped);
            TexturedFan(texture, rect, _clipped.AsSpan(0, count), tint);
        }
    }

    public void Dispose()
    {
        Unload();
        _painted = null;
    }

    private void Unload()
    {
        foreach (var target in _textures.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _textures.Clear();
        _slots.Clear();
    }

    /// <summary>A sprite's small upright copy into the atlas: read back once, turned the right way up and scaled down.</summary>
    private static void CopyInto(LabelAtlas atlas, int slot, RenderTexture2D painted)
    {
        var image = Raylib.LoadImageFromTexture(painted.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref image, LabelAtlas.SpriteSide, LabelAtlas.SpriteSide);
        atlas.PlaceSprite(slot, image);
        Raylib.UnloadImage(image);
    }

    private static RenderTexture2D Paint(SpritePicture picture)
    {
        var target = Raylib.LoadRenderTexture(TextureSize, TextureSize);
        Raylib.BeginTextureMode(target);

        // Transparent in the sprite's edge colour, so the mipmaps fade edges without a dark fringe.
        Raylib.ClearBackground(RaylibColors.ToRaylib(picture.EdgeColor) with { A = 0 });

        // The art's polygons wind either way.
        Rlgl.DisableBackfaceCulling();
        ArtPen.Paint(picture, TextureSize);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        Raylib.GenTextureMipmaps(ref target.Texture);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Trilinear);

        // Repeating would bleed the opposite edge into a scaled-down sprite's border.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private void DrawPlaceholder(string name, Rectangle rect, RaylibColor tint)
    {
        if (_reported.Add(name))
        {
            Log.Warning($"There is no sprite called \"{name}\"; it is drawn as a magenta box. Known sprites: {_known}.");
        }

        Span<Vector2> corners = [new(rect.X, rect.Y), new(rect.X, rect.Y + rect.Height), new(rect.X + rect.Width, rect.Y + rect.Height), new(rect.X + rect.Width, rect.Y)];
        _quads.Fan(corners, Placeholder with { A = tint.A });
    }

    private void TexturedFan(Texture2D texture, Rectangle rect, ReadOnlySpan<Vector2> points, RaylibColor tint)
    {
        if (points.Length < 3)
        {
            return;
        }

        // Quads with the last corner doubled, as Raylib draws its own fans, so the batch keeps its mode.
        _quads.Begin(texture.Id, tint, points.Length - 2);
        for (var i = 1; i < points.Length - 1; i++)
        {
            Corner(rect, points[0]);
            Corner(rect, points[i]);
            Corner(rect, points[i + 1]);
            Corner(rect, points[i + 1]);
        }

        _quads.End();
    }

    private void Corner(Rectangle rect, Vector2 point)
    {
        // Upside down, like the whole-sprite draw.
        _quads.Vertex(point.X, point.Y, (point.X - rect.X) / rect.Width, 1f - ((point.Y - rect.Y) / rect.Height));
    }
}
