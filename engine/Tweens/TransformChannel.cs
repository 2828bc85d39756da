namespace Shoal;

/// <summary>The local value of a transform that a punch or shake moves.</summary>
internal enum TransformChannel
{
    LocalPosition,
    LocalScale,
    LocalRotation,
}
