using System.Collections.Concurrent;
using Shoal;

namespace ReefRush;

/// <summary>
/// The few materials the art uses, shared by key. Most meshes carry their colours per vertex and are
/// drawn with the plain white lit material; a coloured material tints a grey-scale mesh (coral).
/// </summary>
public static class ArtMaterials
{
    // Shared by every engine, whichever thread it runs on.
    private static readonly ConcurrentDictionary<string, Material> Materials = new(StringComparer.Ordinal);

    /// <summary>White and lit: shows a mesh's vertex colours as they are.</summary>
    public static Material VertexColors => Get("vertex-colors", Color.White);

    public static Material Get(string key, Color color, Color? emission = null, bool transparent = false)
    {
        if (!Materials.TryGetValue(key, out var material))
        {
            material = new Material(color)
            {
                Name = key,
                Emission = emission ?? Color.Black,
                Transparent = transparent,
            };
            material = Materials.GetOrAdd(key, material);
        }

        return material;
    }
}
