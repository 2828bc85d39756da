using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>Draws image-effect passes with Raylib: a full-screen copy of one image through the effect's shader.</summary>
internal sealed class RaylibEffectPasses(EffectShaders shaders, RenderTargets targets) : IEffectPasses
{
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
        shader.Apply(effect);

        // Raylib's images are upside down to OpenGL's, so each copy flips the height back.
        var image = targets[source].Texture;
        Raylib.DrawTextureRec(image, new Rectangle(0, 0, image.Width, -image.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        if (target != ImageEffectChain.Screen)
        {
            Raylib.EndTextureMode();
        }
    }
}
