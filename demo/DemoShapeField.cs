using System.Numerics;
using Shoal;

namespace ReefRush.Demo;

/// <summary>
/// Keeps the demo's shapes moving: the whole field turns slowly, each shape spins about its own
/// axis and bobs on the sand, and the labels over them keep facing the camera.
/// </summary>
internal sealed class DemoShapeField : Component, IUpdatable
{
    private const float TurnDegreesPerSecond = 4f;
    private const float BobHeight = 0.12f;

    private Transform[] _holders = [];
    private Transform[] _bodies = [];
    private Vector3[] _rests = [];
    private Vector3[] _axes = [];
    private float[] _speeds = [];
    private Transform[] _labels = [];
    private Transform? _camera;

    /// <summary>Hands over the shapes: their holders (which bob, and carry the labels), bodies (which spin) and labels.</summary>
    public void Set(Transform[] holders, Transform[] bodies, Transform[] labels, Transform camera)
    {
        _holders = holders;
        _bodies = bodies;
        _labels = labels;
        _camera = camera;
        _rests = new Vector3[holders.Length];
        _axes = new Vector3[holders.Length];
        _speeds = new float[holders.Length];
        for (var i = 0; i < holders.Length; i++)
        {
            _rests[i] = holders[i].LocalPosition;

            // A fixed spread of axes and speeds, so no two neighbours turn alike.
            var angle = i * 2.399963f;
            _axes[i] = Vector3.Normalize(new Vector3(MathF.Cos(angle) * 0.5f, 1f, MathF.Sin(angle) * 0.5f));
            _speeds[i] = 0.6f + (0.8f * ((i * 37 % 100) / 100f));
        }
    }

    public void Update()
    {
        var t = Time.GameTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * TurnDegreesPerSecond * MathF.PI / 180f);
        for (var i = 0; i < _holders.Length; i++)
        {
            var bob = MathF.Sin((t * 1.6f) + (i * 0.7f)) * BobHeight;
            _holders[i].LocalPosition = _rests[i] + new Vector3(0f, bob, 0f);
            _bodies[i].LocalRotation = Quaternion.CreateFromAxisAngle(_axes[i], t * _speeds[i]);
        }

        if (_camera is not null)
        {
            var facing = _camera.Rotation;
            for (var i = 0; i < _labels.Length; i++)
            {
                _labels[i].Rotation = facing;
            }
        }
    }
}
