using System.Numerics;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// One camera's drawing as it went to Raylib: its background, matrices and light, then each mesh with
/// its device copy, shader, colour and placement, in the order drawn. While set as
/// <see cref="Current"/>, the world drawer fills it in, so a benchmark can replay the frame with the
/// same calls and nothing else.
/// </summary>
internal sealed class WorldRecording
{
    [ThreadStatic]
    private static WorldRecording? t_current;

    private readonly List<WorldDraw> _draws = new();

    public static WorldRecording? Current
    {
        get => t_current;
        set => t_current = value;
    }

    public Raylib_cs.Color BackgroundTop { get; set; }

    public Raylib_cs.Color BackgroundBottom { get; set; }

    public Matrix4x4 View { get; set; }

    public Matrix4x4 Projection { get; set; }

    public SceneLighting Lighting { get; set; }

    public Vector3 Eye { get; set; }

    public IReadOnlyList<WorldDraw> Draws => _draws;

    public void Add(in WorldDraw draw) => _draws.Add(draw);
}
