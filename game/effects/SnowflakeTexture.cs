/*
 * Paints three sets of round flakes into a float array, then packs layers 0, 1 and 2 into red,
 * green and blue with alpha 1. Hashed positions make the result repeatable, and wrapped pixels
 * make it tile.
 */
using Shoal;

namespace ReefRush;

/// <summary>Tiling snowflakes: soft round flakes of many sizes, one layer per channel so the shader can scroll each on its own.</summary>
internal static class SnowflakeTexture
{
    private const int Size = 256;

    public static ImageData Make()
    {
        var image = new ImageData(Size, Size);
        var layers = new float[3, Size, Size];
        for (var layer = 0; layer < 3; layer++)
        {
            // 90, 65 and 40 flakes: higher layers hold fewer but larger ones, with radii from
            // about 0.96 to 2.56 pixels in layer 0 and 2.4 to 6.4 in layer 2.
            var flakes = 90 - (layer * 25);
            for (var i = 0; i < flakes; i++)
            {
                var cx = TexturePainter.Hash(i, layer, 31) * Size;
                var cy = TexturePainter.Hash(i, layer, 32) * Size;
                var radius = (1.6f + (layer * 1.2f)) * (0.6f + TexturePainter.Hash(i, layer, 33));
                Flake(layers, layer, cx, cy, radius);
            }
        }

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                image.SetPixel(x, y, new Color(layers[0, y, x], layers[1, y, x], layers[2, y, x], 1f));
            }
        }

        return image;
    }

    private static void Flake(float[,,] layers, int layer, float cx, float cy, float radius)
    {
        var reach = (int)MathF.Ceiling(radius + 1f);
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var px = (int)cx + dx;
                var py = (int)cy + dy;
                var d = MathF.Sqrt(MathF.Pow(px + 0.5f - cx, 2) + MathF.Pow(py + 0.5f - cy, 2)) / radius;
                // Full strength out to 0.6 of the radius, then a linear fade to 0 at the rim: d =
                // 0.8 gives 0.5.
                var value = Math.Clamp((1f - d) * 2.5f, 0f, 1f);
                var x = TexturePainter.Wrap(px, Size);
                var y = TexturePainter.Wrap(py, Size);
                // Keeping the maximum stops a faint rim from erasing a bright core where flakes
                // overlap.
                layers[layer, y, x] = MathF.Max(layers[layer, y, x], value);
            }
        }
    }
}
