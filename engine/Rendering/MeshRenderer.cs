namespace Shoal;

/// <summary>Draws a mesh with a material at its object's transform, while enabled, active and <see cref="Visible"/>.</summary>
public sealed class MeshRenderer : Component
{
    internal int _slot = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>Shared by copies made from a template; use <see cref="Shoal.Material.Clone"/> for a per-object look.</summary>
    public Material? Material { get; set; }

    /// <summary>Hides the mesh without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>True when the host should draw it this frame.</summary>
    public bool ShouldDraw => Visible && Mesh is not null && IsActiveAndEnabled;

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Remove(this);
}
