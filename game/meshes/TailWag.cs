using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Swings a tail fin from side to side about its joint, so resting fish still look alive.</summary>
public sealed class TailWag : Component, IUpdatable
{
    private float _phase;

    /// <summary>Largest swing either way, in degrees.</summary>
    public float amplitude = 18f;

    /// <summary>Swings per second.</summary>
    public float frequency = 2.2f;

    protected override void Start()
    {
        // Neighbours should not wag in step; their places differ, so their phases do too.
        var position = Transform.Position;
        _phase = (position.X * 1.7f) + (position.Z * 0.9f);
    }

    public void Update()
    {
        var angle = MathF.Sin((Time.GameTime * frequency * 2f * MathF.PI) + _phase) * amplitude * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }
}
