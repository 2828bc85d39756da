using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>What an image-effect chain needs from the drawing side.</summary>
internal interface IEffectPasses
{
    /// <summary>Whether the effect's shader is there to draw with (a missing one is reported once by the implementer).</summary>
    bool CanDraw(ImageEffect effect);

    /// <summary>Draws image <paramref name="source"/> through the effect into image <paramref name="target"/>, or onto the screen.</summary>
    void Draw(ImageEffect effect, int source, int target);
}
