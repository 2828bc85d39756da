using System.Numerics;

namespace Shoal;

/// <summary>A light in the scene; a directional light shines along its object's forward direction.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Remove(this);
}
