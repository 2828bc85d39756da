using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The two images the image effects pass between, the size of the screen, made when first needed. The
/// camera draws into image 0, whose depth is kept in a texture the effects can read.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly RenderTexture2D[] _targets = new RenderTexture2D[2];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D this[int index] => _targets[index];

    /// <summary>The depth of what the camera drew into image 0.</summary>
    public Texture2D Depth => _targets[0].Depth;

    /// <summary>Makes the images, or makes them again after the screen changed size.</summary>
    public void Ensure(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Dispose();
        for (var i = 0; i < _targets.Length; i++)
        {
            _targets[i] = i == 0 ? WithDepthTexture(width, height) : Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_targets[i]))
            {
                throw new ShaderLoadException($"the graphics driver cannot make a {width} x {height} image for the image effects.");
            }

            Raylib.SetTextureFilter(_targets[i].Texture, TextureFilter.Bilinear);
        }

        Width = width;
        Height = height;
    }

    /// <summary>Whether the graphics device can make the images at all; image effects need them.</summary>
    public static bool AreSupported()
    {
        var probe = Raylib.LoadRenderTexture(4, 4);
        var valid = Raylib.IsRenderTextureValid(probe);
        if (probe.Id != 0)
        {
            Raylib.UnloadRenderTexture(probe);
        }

        return valid;
    }

    public void Dispose()
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            if (_targets[i].Id != 0)
            {
                Raylib.UnloadRenderTexture(_targets[i]);
                _targets[i] = default;
            }
        }

        Width = 0;
        Height = 0;
    }

    // As Raylib's own, but with a depth texture instead of a depth buffer that cannot be read.
    private static unsafe RenderTexture2D WithDepthTexture(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return target;
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return Raylib.LoadRenderTexture(width, height);
        }

        return target;
    }
}
