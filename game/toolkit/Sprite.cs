using Shoal;

namespace ReefRush;

/// <summary>A rectangle of a texture, in the texture's pixels (origin bottom-left).</summary>
public sealed class Sprite
{
    public Sprite(ImageData texture, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Rect = rect;
    }

    public ImageData Texture { get; }

    public Rect Rect { get; }
}
