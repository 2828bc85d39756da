using Shoal;

namespace ReefRush;

/// <summary>Drops sitting on a lens, of many sizes, tiling; alpha holds each drop's own phase so the shader can let them come and go.</summary>
internal static class LensDropsTexture
{
    private const int Size = 256;
    private const int Drops = 140;

    public static ImageData Make()
    {
        var image = TexturePainter.Flat(Size, Size, new Color(0.5f, 0.5f, 0f, 0f));
        for (var i = 0; i < Drops; i++)
        {
            var x = TexturePainter.Hash(i, 1, 11) * Size;
            var y = TexturePainter.Hash(i, 2, 11) * Size;
            var small = TexturePainter.Hash(i, 3, 11);
            var radius = 2f + (small * small * 11f);
            TexturePainter.Bump(image, x, y, radius, TexturePainter.Hash(i, 4, 11), 1.15f);
        }

        return image;
    }
}
