using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>One mesh drawn: <paramref name="World"/> is in Raylib's layout; transparent ones are drawn without writing depth.</summary>
internal readonly record struct WorldDraw(Raylib_cs.Mesh Mesh, LitShader Shader, Raylib_cs.Color Color, Vector3 Emission, bool Unlit, Matrix4x4 World, bool Mirrored, bool Transparent);
