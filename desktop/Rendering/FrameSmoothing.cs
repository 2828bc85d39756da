using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Smoothing for a window without multisampling (a software renderer's, where 4x multisampling costs a
/// quarter of the frame), and for a world drawn through image effects, whose images are not
/// multisampled: the world is drawn into an image, which one pass of edge smoothing (smooth.fs) then
/// copies to the screen, under the UI. Images drawn meanwhile into other targets (the
/// weather's) hand the frame's image back with <see cref="Rebind"/>.
/// </summary>
internal sealed class FrameSmoothing : IDisposable
{
    public const string FragmentFile = "smooth.fs";

    /// <summary>
    /// The most pixels the world is drawn at, about one and a half times a 540 x 960 window: a bigger
    /// window gets the world drawn smaller and stretched, as a software renderer's cost follows the pixels.
    /// </summary>
    public const int MaxWorldPixels = 800_000;

    private readonly Shader _shader;
    private readonly int _texelSize;
    private RenderTexture2D _frame;
    private bool _drawing;

    private FrameSmoothing(Shader shader)
    {
        _shader = shader;
        _texelSize = Raylib.GetShaderLocation(shader, "texelSize");
    }

    /// <summary>The smoothing pass, or null (after a warning) when its shader cannot be used: the frame then goes straight to the screen.</summary>
    public static FrameSmoothing? TryLoad()
    {
        var path = Path.Combine(ShaderFiles.Folder, FragmentFile);
        if (!File.Exists(path))
        {
            Shoal.Log.Warning($"Edges are drawn unsmoothed: the smoothing shader {path} is missing.");
            return null;
        }

        var shader = Raylib.LoadShader(null, path);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Shoal.Log.Warning($"Edges are drawn unsmoothed: the smoothing shader {path} did not compile.");
            return null;
        }

        return new FrameSmoothing(shader);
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
        Raylib.BeginTextureMode(_frame);
        return true;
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
        Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / image.Width, 1f / image.Height), ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_shader);

        // Raylib's images are upside down to OpenGL's, so the copy flips the height back.
        Raylib.DrawTexturePro(image, new Rectangle(0, 0, image.Width, -image.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_shader);
    }

    private void Release()
    {
        if (_frame.Id != 0)
        {
            Raylib.UnloadRenderTexture(_frame);
        }

        _frame = default;
    }
}
