/*
 * Draws the cracks as four float masks, then packs the masks into the colour channels of one
 * image. Make calls Impact for each point of damage; Impact lays out rays and rings as segments,
 * Line walks a segment, and Stamp blends one soft dot into the mask. Positions are fractions of
 * the image until Line scales them to pixels.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Cracked glass: four crack patterns of rising damage, one per channel (red a small chip, then medium,
/// heavy, and alpha a big break). The shader bends the image along each crack's slope.
/// </summary>
internal static class CrackTexture
{
    private const int Size = 512;

    public static ImageData Make()
    {
        var layers = new float[4, Size, Size];
        Impact(layers, 0, new Vector2(0.72f, 0.7f), rays: 7, reach: 0.14f, rings: 1, seed: 1);
        Impact(layers, 1, new Vector2(0.3f, 0.62f), rays: 10, reach: 0.3f, rings: 2, seed: 2);
        Impact(layers, 2, new Vector2(0.62f, 0.32f), rays: 13, reach: 0.5f, rings: 3, seed: 3);
        Impact(layers, 3, new Vector2(0.46f, 0.52f), rays: 17, reach: 0.9f, rings: 4, seed: 4);
        // Shares layer 3 with the impact above, so alpha carries both breaks.
        Impact(layers, 3, new Vector2(0.18f, 0.2f), rays: 8, reach: 0.35f, rings: 2, seed: 5);

        var image = new ImageData(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                image.SetPixel(x, y, new Color(layers[0, y, x], layers[1, y, x], layers[2, y, x], layers[3, y, x]));
            }
        }

        return image;
    }

    // Rays out from the point of impact, each bending a little at every step, and broken rings between them.
    private static void Impact(float[,,] layers, int layer, Vector2 centre, int rays, float reach, int rings, int seed)
    {
        var ends = new Vector2[rays, rings + 1];
        for (var r = 0; r < rays; r++)
        {
            // Even spacing plus a nudge: with 10 rays and a hash of 0.5, ray 3 starts at 0.33 of a
            // turn.
            var angle = ((r + (TexturePainter.Hash(r, 0, seed) * 0.6f)) / rays) * MathF.Tau;
            var length = reach * (0.55f + (TexturePainter.Hash(r, 1, seed) * 0.45f));
            var point = centre;
            const int steps = 8;
            for (var s = 1; s <= steps; s++)
            {
                // The bend accumulates along the ray: a hash of 0.5 goes straight on, a hash of 0
                // turns by -0.25 radians.
                angle += (TexturePainter.Hash(r, s + 10, seed) - 0.5f) * 0.5f;
                var next = point + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length / steps));
                // The stroke thins from 1.5 pixels at the first step to 0.8 at the last.
                Line(layers, layer, point, next, 1.6f - (s * 0.1f));
                point = next;
                if (s * rings % steps == 0)
                {
                    ends[r, s * rings / steps] = point;
                }
            }
        }

        for (var ring = 1; ring <= rings; ring++)
        {
            for (var r = 0; r < rays; r++)
            {
                // Not every gap between two rays cracks across.
                if (TexturePainter.Hash(r, ring + 40, seed) < 0.35f)
                {
                    continue;
                }

                // The remainder joins the last ray back to ray 0, closing the ring.
                Line(layers, layer, ends[r, ring], ends[(r + 1) % rays, ring], 1.1f);
            }
        }
    }

    private static void Line(float[,,] layers, int layer, Vector2 from, Vector2 to, float width)
    {
        var a = from * Size;
        var b = to * Size;
        // Keeps stamps at most half a pixel apart, so the stroke has no gaps; the extra 1 keeps
        // the division below valid when both ends coincide.
        var steps = (int)MathF.Ceiling(Vector2.Distance(a, b) * 2f) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(a, b, (float)i / steps);
            Stamp(layers, layer, p, width);
        }
    }

    private static void Stamp(float[,,] layers, int layer, Vector2 centre, float width)
    {
        var reach = (int)MathF.Ceiling(width + 1f);
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var x = (int)centre.X + dx;
                var y = (int)centre.Y + dy;
                // A negative coordinate becomes a huge unsigned number, so one comparison per axis
                // rejects pixels off either edge.
                if ((uint)x >= Size || (uint)y >= Size)
                {
                    continue;
                }

                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                // Full strength up to half the width, then a fade over 1.2 pixels: at width 1.5, a
                // distance of 0.75 gives 1, 1.35 gives 0.5 and 1.95 gives 0.
                var value = Math.Clamp(1f - ((d - (width * 0.5f)) / 1.2f), 0f, 1f);
                // Keeping the larger value stops overlapping stamps and crossing cracks from
                // adding up.
                layers[layer, y, x] = MathF.Max(layers[layer, y, x], value);
            }
        }
    }
}
