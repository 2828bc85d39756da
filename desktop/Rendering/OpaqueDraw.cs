namespace ReefRush.Desktop.Rendering;

/// <summary>An opaque renderer waiting to be drawn, nearest first, so that what it hides is never shaded; ties keep the scene's order.</summary>
internal readonly record struct OpaqueDraw(int RendererIndex, float Depth) : IComparable<OpaqueDraw>
{
    public int CompareTo(OpaqueDraw other)
    {
        var byDepth = Depth.CompareTo(other.Depth);
        return byDepth != 0 ? byDepth : RendererIndex.CompareTo(other.RendererIndex);
    }
}
