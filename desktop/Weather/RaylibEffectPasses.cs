using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Draws image-effect passes with Raylib: a full-screen copy of one image through the effect's shader,
/// with its textures and, for a camera that asks for it, the depth of the camera's image. With the
/// frame's world smoothed, the last pass draws with its shader's smoothed form where it has one.
/// </summary>
internal sealed class RaylibEffectPasses(EffectShaders shaders, RenderTargets targets, EffectTextures textures) : IEffectPasses
{
    /// <summary>The camera whose image the passes draw now.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The frame's own image, when it is smoothed: "the screen" is that image.</summary>
    public FrameSmoothing? Smoothing { get; set; }

    /// <summary>Whether the last pass smooths the world as it draws, where its shader can (otherwise the smoothing pass does).</summary>
    public bool SmoothAsTheyDraw { get; set; } = true;

    public bool CanDraw(ImageEffect effect) => shaders.Get(effect.ShaderName) is not null;

    public void Draw(ImageEffect effect, int source, int target)
    {
        // The last pass of a smoothed world smooths it as it draws, when its shader can, in place of
        // the separate smoothing pass that would copy every pixel once more.
        if (target == ImageEffectChain.Screen && SmoothAsTheyDraw && Smoothing is { IsDrawing: true } smoothing
            && shaders.GetSmoothed(effect.ShaderName) is { } smoothed && smoothing.BeginSmoothingPass())
        {
            Copy(smoothed, effect, source);
            smoothing.EndSmoothingPass();
            return;
        }

        if (target != ImageEffectChain.Screen)
        {
            Raylib.BeginTextureMode(targets[target]);
        }

        Copy(shaders.Get(effect.ShaderName)!, effect, source);
        if (target != ImageEffectChain.Screen)
        {
            Raylib.EndTextureMode();
            Smoothing?.Rebind();
        }
    }

    private void Copy(EffectShader shader, ImageEffect effect, int source)
    {
        // Each pass replaces its target whole, alpha included, so nothing underneath shows through.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader.Shader);
        shader.Apply(effect, textures);
        if (Camera is { DepthTextureRequested: true } camera)
        {
            shader.ApplyDepth(targets.Depth, camera.NearClipPlane, camera.FarClipPlane);
        }

        // Raylib's images are upside down to OpenGL's, so each copy flips the height back.
        var image = targets[source].Texture;
        Raylib.DrawTextureRec(image, new Rectangle(0, 0, image.Width, -image.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }
}
