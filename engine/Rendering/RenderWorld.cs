namespace Shoal;

/// <summary>
/// What the host draws: the enabled cameras, mesh renderers and lights on active objects. Each joins
/// when enabled and leaves when disabled or destroyed; each engine has its own lists. Walk the lists
/// by index: that allocates nothing.
/// </summary>
public static class RenderWorld
{
    private static List<Camera> CameraList => FacadeState.Active.Cameras;

    private static List<MeshRenderer> RendererList => FacadeState.Active.Renderers;

    private static List<Light> LightList => FacadeState.Active.Lights;

    /// <summary>In the order they were enabled.</summary>
    public static IReadOnlyList<Camera> Cameras => CameraList;

    /// <summary>In no particular order; the host sorts transparent ones itself.</summary>
    public static IReadOnlyList<MeshRenderer> Renderers => RendererList;

    public static IReadOnlyList<Light> Lights => LightList;

    /// <summary>Fills <paramref name="results"/> with the cameras in draw order: lowest depth first, ties in enable order.</summary>
    public static void GetCamerasInDrawOrder(List<Camera> results)
    {
        results.Clear();
        for (var i = 0; i < CameraList.Count; i++)
        {
            var camera = CameraList[i];
            var index = results.Count;
            while (index > 0 && results[index - 1].Depth > camera.Depth)
            {
                index--;
            }

            results.Insert(index, camera);
        }
    }

    internal static void Add(Camera camera)
    {
        if (!SameReference.Contains(CameraList, camera))
        {
            CameraList.Add(camera);
        }
    }

    internal static void Remove(Camera camera) => SameReference.Remove(CameraList, camera);

    internal static void Add(Light light)
    {
        if (!SameReference.Contains(LightList, light))
        {
            LightList.Add(light);
        }
    }

    internal static void Remove(Light light) => SameReference.Remove(LightList, light);

    internal static void Add(MeshRenderer renderer)
    {
        if (IsListed(renderer))
        {
            return;
        }

        renderer._slot = RendererList.Count;
        RendererList.Add(renderer);
    }

    internal static void Remove(MeshRenderer renderer)
    {
        if (!IsListed(renderer))
        {
            return;
        }

        var last = RendererList.Count - 1;
        var moved = RendererList[last];
        RendererList[renderer._slot] = moved;
        moved._slot = renderer._slot;
        RendererList.RemoveAt(last);
        renderer._slot = -1;
    }

    // By identity: a renderer copied from a template carries the original's slot number.
    private static bool IsListed(MeshRenderer renderer) =>
        renderer._slot >= 0 && renderer._slot < RendererList.Count && ReferenceEquals(RendererList[renderer._slot], renderer);
}
