using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The hit effect of the shark fight: a few red drops that fly apart, shrink and vanish
/// (<see cref="BloodBurstMotion"/>), then the burst destroys itself. Build it once as a template and copy it at each hit.
/// </summary>
public static class BloodBurst
{
    public const int Drops = 7;

    public static GameObject Build(Transform? parent = null)
    {
        var root = parent is null ? GameObject.CreateTemplate("Blood") : ArtObjects.Create("Blood", parent);
        var mesh = MeshCache.Get("blood-drop", () =>
        {
            var builder = new ShapeBuilder();
            builder.AddSphere(Vector3.Zero, 0.5f, Color.White, 10);
            return builder.ToMesh("Blood drop");
        });
        var material = ArtMaterials.Get("blood", Color.FromHex("#D7263D"), Color.FromHex("#3A0008"));
        for (var i = 0; i < Drops; i++)
        {
            var size = 0.22f + (0.06f * (i % 3));
            ArtObjects.CreateMesh($"Drop {i + 1}", root.Transform, mesh, material, Vector3.Zero, null, new Vector3(size));
        }

        root.AddComponent<BloodBurstMotion>();
        return root;
    }
}
