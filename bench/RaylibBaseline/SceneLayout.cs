using System.Numerics;
using Raylib_cs;
using ReefRush.Demo;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The demo scene's numbers as Raylib takes them: read from the demo itself, so the two cannot drift,
/// turned into Raylib's colours and its right-handed frame (the demo's z is mirrored).
/// </summary>
internal static class SceneLayout
{
    public static readonly Vector3 HeroPosition = Mirrored(DemoWorld.HeroPosition);
    public const float HeroRadius = DemoWorld.HeroRadius;
    public const float CameraPitchDegrees = DemoWorld.CameraPitchDegrees;
    public const float CameraDistance = DemoWorld.CameraDistance;
    public const float CameraFieldOfView = DemoWorld.CameraFieldOfView;
    public const float IslandRadius = DemoWorld.IslandRadius;
    public const float LabelWorldHeight = 0.4f;

    public static readonly Color WaterTop = Of(DemoPalette.WaterTop);
    public static readonly Color WaterBottom = Of(DemoPalette.WaterBottom);
    public static readonly Color Sand = Of(DemoPalette.Sand);
    public static readonly Color Hero = Of(DemoPalette.Hero);
    public static readonly Color Ink = Of(DemoPalette.Ink);
    public static readonly Color Title = Of(DemoPalette.Title);
    public static readonly Color Text = Of(DemoPalette.Text);
    public static readonly Color Panel = Of(DemoPalette.Panel);
    public static readonly Color Shadow = new(0, 0, 26, 89);

    /// <summary>The four buttons' colours as the demo opens: sound, shapes, music (off), pop.</summary>
    public static readonly Color[] ButtonColors =
        [Of(DemoPalette.SoundButton), Of(DemoPalette.ShapesButton), Of(DemoPalette.MusicOffButton), Of(DemoPalette.PopButton)];

    public static readonly Color[] ShapeColors = Array.ConvertAll(DemoPalette.Shapes, Of);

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

    public static Vector3 SpiralPosition(int index) => Mirrored(DemoWorld.SpiralPosition(index));

    private static Vector3 Mirrored(Vector3 position) => position with { Z = -position.Z };

    private static Color Of(Shoal.Color color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
