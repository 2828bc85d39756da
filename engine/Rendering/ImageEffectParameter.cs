using System.Numerics;

namespace Shoal;

/// <summary>
/// One named shader parameter of an image effect. A float is in <see cref="Value"/>.X, a colour is
/// (r, g, b, a); a texture parameter names its texture in <see cref="TextureName"/> or carries the
/// pixels themselves in <see cref="Image"/>, which the host uploads once.
/// </summary>
public readonly record struct ImageEffectParameter(string Name, ImageEffectParameterKind Kind, Vector4 Value, string? TextureName = null, ImageData? Image = null);
