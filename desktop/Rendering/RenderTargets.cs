using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>The two images the image effects pass between, the size of the screen, made when first needed.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly RenderTexture2D[] _targets = new RenderTexture2D[2];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D this[int index] => _targets[index];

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
            _targets[i] = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_targets[i]))
            {
                throw new ShaderLoadException($"the graphics driver cannot make a {width} x {height} image for the image effects.");
            }

            Raylib.SetTextureFilter(_targets[i].Texture, TextureFilter.Bilinear);
        }

        Width = width;
        Height = height;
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
}
