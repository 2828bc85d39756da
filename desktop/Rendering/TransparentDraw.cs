namespace ReefRush.Desktop.Rendering;

/// <summary>A transparent renderer waiting to be drawn, farthest first; ties keep the scene's order so they do not flicker.</summary>
internal readonly record struct TransparentDraw(int RendererIndex, float Depth) : IComparable<TransparentDraw>
{
    public int CompareTo(TransparentDraw other)
    {
        var byDepth = other.Depth.CompareTo(Depth);
        return byDepth != 0 ? byDepth : RendererIndex.CompareTo(other.RendererIndex);
    }
}
