using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The textures image effects pass as parameters, each uploaded from its pixels the first time a pass
/// draws with it, repeating at the edges and smoothly filtered. Owns them until disposed.
/// </summary>
internal sealed class EffectTextures : IDisposable
{
    private readonly Dictionary<ImageData, Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    public Texture2D Get(ImageData image)
    {
        if (!_uploaded.TryGetValue(image, out var texture))
        {
            texture = Upload(image);
            _uploaded[image] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        _uploaded.Clear();
    }

    private static unsafe Texture2D Upload(ImageData image)
    {
        uint id;
        fixed (byte* pixels = image.Pixels)
        {
            id = Rlgl.LoadTexture(pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id == 0)
        {
            Log.Warning($"An image effect's {image.Width} × {image.Height} texture could not be put on the graphics device; the effect draws without it.");
            return texture;
        }

        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
