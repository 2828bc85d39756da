namespace ReefRush.Desktop.Rendering;

/// <summary>Puts meshes on the graphics device and takes them off; the cache decides when.</summary>
internal interface IGpuMeshes<TGpuMesh>
{
    TGpuMesh Upload(Shoal.Mesh mesh);

    void Unload(TGpuMesh gpuMesh);
}
