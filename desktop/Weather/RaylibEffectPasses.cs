using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Draws image-effect passes with Raylib: a full-screen copy of one image through the effect's shader,
/// with its textures and, for a camera that asks for it, the depth of the camera's image.
/// </summary>
internal sealed class RaylibEffectPasses(EffectShaders shaders, RenderTargets targets, EffectTextures textures) : IEffectPasses
{
    /// <summary>The camera whose image the passes draw now.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The frame's own image, when it is smoothed: "the screen" is that image.</summary>
    public FrameSmoothing? Smoothing { get; set; }

    public bool CanDraw(ImageEffect effect) => shaders.Get(effect.ShaderName) is not null;

    public void Draw(ImageEffect effect, int source, int target)
    {
        var shader = shaders.Get(effect.ShaderName)!;
        if (target != ImageEffectChain.Screen)
        {
            Raylib.BeginTextureMode(targets[target]);
        }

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
        if (target != ImageEffectChain.Screen)
        {
            Raylib.EndTextureMode();
            Smoothing?.Rebind();
        }
    }
}
