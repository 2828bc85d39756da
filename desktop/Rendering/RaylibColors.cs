/*
 * Channels outside 0 to 1 are clamped before scaling to bytes; alpha is either converted likewise
 * or forced to 255.
 */
namespace ReefRush.Desktop.Rendering;

/// <summary>Engine colours (float channels) as Raylib's 8-bit ones.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Shoal.Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Raylib_cs.Color Opaque(Shoal.Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), (byte)255);

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);
}
