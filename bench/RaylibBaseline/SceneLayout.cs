using System.Numerics;
using Raylib_cs;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The demo scene's numbers, written out for Raylib's right-handed frame (the demo's z is mirrored):
/// the camera over the sand island, the sun, the colours, and the sunflower spiral of shapes.
/// </summary>
internal static class SceneLayout
{
    public static readonly Vector3 HeroPosition = new(0f, 1.05f, 0f);
    public const float HeroRadius = 1.05f;
    public const float CameraPitchDegrees = 52f;
    public const float CameraDistance = 25f;
    public const float CameraFieldOfView = 50f;
    public const float IslandRadius = 11f;
    public const float LabelWorldHeight = 0.4f;

    public static readonly Color WaterTop = new(8, 34, 96, 255);
    public static readonly Color WaterBottom = new(40, 196, 214, 255);
    public static readonly Color Sand = new(242, 214, 150, 255);
    public static readonly Color Hero = new(255, 96, 128, 255);
    public static readonly Color Ink = new(12, 30, 70, 255);
    public static readonly Color Title = new(255, 236, 120, 255);
    public static readonly Color Text = new(255, 255, 255, 255);
    public static readonly Color Panel = new(6, 24, 70, 120);
    public static readonly Color Shadow = new(0, 0, 26, 89);

    public static readonly Color[] ButtonColors =
    [
        new(255, 112, 84, 255), new(24, 178, 160, 255), new(140, 100, 240, 255), new(240, 80, 170, 255),
    ];

    public static readonly Color[] ShapeColors =
    [
        new(255, 94, 87, 255), new(255, 170, 51, 255), new(255, 221, 64, 255), new(120, 214, 75, 255),
        new(38, 200, 170, 255), new(64, 156, 255, 255), new(150, 110, 255, 255), new(240, 100, 200, 255),
        new(255, 140, 160, 255), new(250, 250, 245, 255),
    ];

    public static readonly Vector3 Ambient = new(0.55f, 0.66f, 0.78f);
    public static readonly Vector3 SunColor = new(1f, 0.97f, 0.9f);

    /// <summary>The camera: pitched down over the island's centre, looking along −z.</summary>
    public static Camera3D Camera()
    {
        var pitch = CameraPitchDegrees * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(pitch), -MathF.Cos(pitch));
        return new Camera3D(HeroPosition - (forward * CameraDistance), HeroPosition, Vector3.UnitY, CameraFieldOfView, CameraProjection.Perspective);
    }

    /// <summary>The way the sunlight travels: pitched 55° down and turned 35° to the left.</summary>
    public static Vector3 SunDirection()
    {
        var pitch = 55f * MathF.PI / 180f;
        var yaw = -35f * MathF.PI / 180f;
        return Vector3.Normalize(new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), -MathF.Sin(pitch), -MathF.Cos(pitch) * MathF.Cos(yaw)));
    }

    public static Vector3 SpiralPosition(int index)
    {
        var radius = 0.58f * MathF.Sqrt(index + 6f);
        var angle = index * 2.399963f;
        return new Vector3(radius * MathF.Cos(angle), 0.1f, -radius * MathF.Sin(angle));
    }
}
