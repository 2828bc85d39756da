using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Smoothing for a window without multisampling (a software renderer's, where 4x multisampling costs a
/// quarter of the frame): the world is drawn into an image, which one pass of edge smoothing
/// (smooth.fs) then copies to the screen, under the UI. Images drawn meanwhile into other targets (the
/// weather's) hand the frame's image back with <see cref="Rebind"/>.
/// </summary>
internal sealed class FrameSmoothing : IDisposable
{
    public const string FragmentFile = "smooth.fs";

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

    /// <summary>Starts drawing the frame into the image; false when no image of that size can be made.</summary>
    public bool Begin(int width, int height)
    {
        if (_frame.Texture.Width != width || _frame.Texture.Height != height)
        {
            Release();
            _frame = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_frame))
            {
                Release();
                return false;
            }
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

    /// <summary>Ends the frame's image and copies it, smoothed, to the screen.</summary>
    public void End()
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
        Raylib.DrawTextureRec(image, new Rectangle(0, 0, image.Width, -image.Height), Vector2.Zero, Raylib_cs.Color.White);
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
