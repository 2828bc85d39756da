using System.Numerics;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The water's fog for one camera: the colours of its background gradient at the top and the bottom
/// of the view, so that far meshes fade into exactly what is drawn behind them, and the distances over
/// which they fade.
/// </summary>
internal readonly record struct SceneFog(Vector3 Top, Vector3 Bottom, Vector2 Range, float ViewportHeight)
{
    /// <summary>Nearer than this nothing is fogged: the fish and the lane ahead stay crisp.</summary>
    public const float StartDistance = 30f;

    /// <summary>Beyond this the reef is only water; the sea floor ends further out than this.</summary>
    public const float EndDistance = 110f;

    /// <summary>A camera without a gradient fades into its plain background colour.</summary>
    public static SceneFog For(Shoal.Camera camera, int viewportHeight)
    {
        var top = camera.BackgroundGradientTop ?? camera.BackgroundColor;
        var bottom = camera.BackgroundGradientBottom ?? camera.BackgroundColor;
        return new SceneFog(
            new Vector3(top.R, top.G, top.B),
            new Vector3(bottom.R, bottom.G, bottom.B),
            new Vector2(StartDistance, EndDistance),
            Math.Max(1, viewportHeight));
    }
}
