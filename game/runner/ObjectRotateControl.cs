using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Turns its object by <see cref="_rotateValue"/> degrees over <see cref="_rotateSpeed"/> seconds, once or over and over.</summary>
public sealed class ObjectRotateControl : Component
{
    // Scene values, public so that scene code can set them; their names are the ones the level data uses.
    public bool _isLoop;
    public Ease _rotateEaseType = Ease.Linear;
    public Vector3 _rotateValue;
    public float _rotateSpeed;

    private Sequence? _rotateSequence;

    protected override void Awake()
    {
        _rotateSequence = Tween.Sequence().Append(Transform.RotateBy(_rotateValue, _rotateSpeed).SetEase(_rotateEaseType));
        if (_isLoop)
        {
            _rotateSequence.SetLoops(-1, LoopType.Restart);
        }
    }
}
