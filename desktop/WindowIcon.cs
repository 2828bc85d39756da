using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;
using Image = Raylib_cs.Image;

namespace ReefRush.Desktop;

/// <summary>
/// The window's icon, painted by code at start: the game's coin on a disc of its water colours.
/// The same picture, saved once, is the icon the install step puts in the icon theme.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 256;

    // How much of the icon's width the coin takes, on the water around it.
    private const float CoinShare = 0.62f;

    private static readonly Color Rim = new(16, 35, 63, 255);
    private static readonly Color Deep = new(22, 84, 160, 255);
    private static readonly Color Shallow = new(64, 196, 222, 255);

    /// <summary>Sets the icon; needs the open window's OpenGL context.</summary>
    public static void Apply()
    {
        var image = Paint();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>A <see cref="Size"/>-pixel RGBA picture, top row first; unload it when done.</summary>
    public static Image Paint()
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        const float middle = Size * 0.5f;
        Raylib.DrawCircleSector(new Vector2(middle), middle - 2f, 0f, 360f, 96, Rim);
        Raylib.DrawCircleSector(new Vector2(middle), middle - 14f, 0f, 360f, 96, Shallow);
        Raylib.DrawCircleSector(new Vector2(middle), middle - 34f, 0f, 360f, 96, Deep);
        if (Sprites.TryGet(Sprites.Coin, out var coin))
        {
            // The art's polygons wind either way.
            Rlgl.DisableBackfaceCulling();
            Rlgl.PushMatrix();
            Rlgl.Translatef(Size * (1f - CoinShare) * 0.5f, Size * (1f - CoinShare) * 0.5f, 0f);
            Rlgl.Scalef(CoinShare, CoinShare, 1f);
            ArtPen.Paint(coin, Size);
            Rlgl.PopMatrix();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }

        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);

        // Render textures come out bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.UnloadRenderTexture(target);
        return image;
    }
}
