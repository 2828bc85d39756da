using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Smoothing for a window without multisampling (a software renderer's, where 4x multisampling costs a
/// quarter of the frame), and for a world drawn through image effects, whose images are not
/// multisampled: the world is drawn into an image, which one pass of edge smoothing (smooth.fs) then
/// copies to the screen, under the UI. Images drawn meanwhile into other targets (the
/// weather's) hand the frame's image back with <see cref="Rebind"/>. The weather's last pass, when its
/// shader smooths as it draws, takes the smoothing pass's place (<see cref="BeginSmoothingPass"/>), so
/// a frame with weather copies the world's pixels once more, not twice.
/// </summary>
internal sealed class FrameSmoothing : IDisposable
{
    public const string FragmentFile = "smooth.fs";

    /// <summary>
    /// The most pixels the world is drawn at, a 540 x 960 window's: a bigger window gets the world drawn
    /// smaller, smoothed at that size and stretched (its UI is drawn at the window's own size), as a
    /// software renderer's cost follows the pixels.
    /// </summary>
    public const int MaxWorldPixels = 540 * 960;

    /// <summary>Defined in the pass that copies an image of the screen's own size, which reads its texels unfiltered.</summary>
    public const string SameSizeDefine = "SAME_SIZE";

    private readonly Shader _stretching;
    private readonly Shader _sameSize;
    private RenderTexture2D _frame;
    private RenderTexture2D _smoothed;
    private bool _drawing;
    private bool _stretchAfterPass;
    private int _screenWidth;
    private int _screenHeight;

    private FrameSmoothing(Shader stretching, Shader sameSize)
    {
        _stretching = stretching;
        _sameSize = sameSize;
    }

    /// <summary>
    /// The smoothing pass, or null (after a warning) when its shader cannot be used: the frame then goes
    /// straight to the screen. Without <paramref name="unfilteredWhenSameSize"/> (or when that variant
    /// does not compile) the filtered reads copy images of every size.
    /// </summary>
    public static FrameSmoothing? TryLoad(bool unfilteredWhenSameSize = true)
    {
        var path = Path.Combine(ShaderFiles.Folder, FragmentFile);
        var smoothing = ShaderSource.Smoothing(ShaderFiles.Folder);
        if (!File.Exists(path) || smoothing is null)
        {
            Shoal.Log.Warning($"Edges are drawn unsmoothed: the smoothing shader {(smoothing is null ? Path.Combine(ShaderFiles.Folder, ShaderSource.SmoothingFile) : path)} is missing.");
            return null;
        }

        var source = ShaderSource.WithLines(File.ReadAllText(path), smoothing);
        var stretching = Raylib.LoadShaderFromMemory(null, source);
        if (!ShaderSource.Compiled(stretching))
        {
            Shoal.Log.Warning($"Edges are drawn unsmoothed: the smoothing shader {path} did not compile.");
            return null;
        }

        // Without the exact variant the filtered one copies every size, the same picture for a little more work.
        if (!unfilteredWhenSameSize)
        {
            return new FrameSmoothing(stretching, stretching);
        }

        var sameSize = Raylib.LoadShaderFromMemory(null, ShaderSource.WithDefine(source, SameSizeDefine));
        if (!ShaderSource.Compiled(sameSize))
        {
            Shoal.Log.Warning($"The smoothing shader {path} did not compile with {SameSizeDefine}; its filtered reads smooth every frame.");
            sameSize = stretching;
        }

        return new FrameSmoothing(stretching, sameSize);
    }

    /// <summary>The size of the world's image, once <see cref="Begin"/> made it.</summary>
    public int ImageWidth => _frame.Texture.Width;

    public int ImageHeight => _frame.Texture.Height;

    /// <summary>The size the world is drawn at in a window of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static (int Width, int Height) WorldSize(int width, int height)
    {
        var pixels = (double)width * height;
        if (pixels <= MaxWorldPixels)
        {
            return (width, height);
        }

        var scale = Math.Sqrt(MaxWorldPixels / pixels);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>
    /// Starts drawing the world into the image, the screen's size or, <paramref name="fitToBudget"/>,
    /// within <see cref="MaxWorldPixels"/>; false when no image of that size can be made.
    /// </summary>
    public bool Begin(int width, int height, bool fitToBudget = true)
    {
        var (imageWidth, imageHeight) = fitToBudget ? WorldSize(width, height) : (width, height);
        if (_frame.Texture.Width != imageWidth || _frame.Texture.Height != imageHeight)
        {
            Release();
            _frame = Raylib.LoadRenderTexture(imageWidth, imageHeight);
            if (!Raylib.IsRenderTextureValid(_frame))
            {
                Release();
                return false;
            }

            Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
        }

        _drawing = true;
        (_screenWidth, _screenHeight) = (width, height);
        Raylib.BeginTextureMode(_frame);
        return true;
    }

    /// <summary>Whether the world's image is being drawn: <see cref="Begin"/> made it and nothing has ended it yet.</summary>
    public bool IsDrawing => _drawing;

    /// <summary>
    /// Ends the world's image for a pass that smooths as it draws (an image effect's smoothed form), and
    /// makes the target that pass draws on, the image's size: the screen, or for a bigger screen an image
    /// that <see cref="EndSmoothingPass"/> stretches over it. <see cref="End"/> then has nothing left
    /// to do. False, with the world's image still drawn into, when no such target can be made.
    /// </summary>
    public bool BeginSmoothingPass()
    {
        if (!_drawing)
        {
            return false;
        }

        var stretch = ImageWidth != _screenWidth || ImageHeight != _screenHeight;
        if (stretch && !EnsureSmoothed(ImageWidth, ImageHeight))
        {
            return false;
        }

        _drawing = false;
        _stretchAfterPass = stretch;
        Raylib.EndTextureMode();
        if (stretch)
        {
            Raylib.BeginTextureMode(_smoothed);
        }

        return true;
    }

    /// <summary>Puts what the pass begun with <see cref="BeginSmoothingPass"/> drew on the screen.</summary>
    public void EndSmoothingPass()
    {
        if (!_stretchAfterPass)
        {
            return;
        }

        _stretchAfterPass = false;
        Raylib.EndTextureMode();
        Copy(_smoothed.Texture, _screenWidth, _screenHeight, null);
    }

    /// <summary>Makes the frame's image the target again after another image was drawn into.</summary>
    public void Rebind()
    {
        if (_drawing)
        {
            Raylib.BeginTextureMode(_frame);
        }
    }

    /// <summary>Ends the world's image and copies it, smoothed, over the screen of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void End(int width, int height)
    {
        if (!_drawing)
        {
            return;
        }

        _drawing = false;
        Raylib.EndTextureMode();
        var image = _frame.Texture;
        if (image.Width == width && image.Height == height)
        {
            Copy(image, width, height, _sameSize);
            return;
        }

        // A screen bigger than the world's image: the image is smoothed at its own size and then only
        // stretched, so the pass's reads follow the world's pixels rather than the screen's.
        if (EnsureSmoothed(image.Width, image.Height))
        {
            Raylib.BeginTextureMode(_smoothed);
            Copy(image, image.Width, image.Height, _sameSize);
            Raylib.EndTextureMode();
            Copy(_smoothed.Texture, width, height, null);
            return;
        }

        Copy(image, width, height, _stretching);
    }

    // Raylib's images are upside down to OpenGL's, so each copy flips the height back.
    private static void Copy(Texture2D image, int width, int height, Shader? pass)
    {
        Rlgl.DisableColorBlend();
        if (pass is { } shader)
        {
            Raylib.BeginShaderMode(shader);
        }

        Raylib.DrawTexturePro(image, new Rectangle(0, 0, image.Width, -image.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (pass is not null)
        {
            Raylib.EndShaderMode();
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.EnableColorBlend();
    }

    private bool EnsureSmoothed(int width, int height)
    {
        if (_smoothed.Texture.Width == width && _smoothed.Texture.Height == height)
        {
            return true;
        }

        ReleaseSmoothed();
        _smoothed = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_smoothed))
        {
            ReleaseSmoothed();
            return false;
        }

        Raylib.SetTextureFilter(_smoothed.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Dispose()
    {
        Release();
        if (_sameSize.Id != _stretching.Id)
        {
            Raylib.UnloadShader(_sameSize);
        }

        Raylib.UnloadShader(_stretching);
    }

    private void Release()
    {
        if (_frame.Id != 0)
        {
            Raylib.UnloadRenderTexture(_frame);
        }

        _frame = default;
        ReleaseSmoothed();
    }

    private void ReleaseSmoothed()
    {
        if (_smoothed.Id != 0)
        {
            Raylib.UnloadRenderTexture(_smoothed);
        }

        _smoothed = default;
    }
}
