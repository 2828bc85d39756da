using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The light the standard shader uses: the first enabled directional light (colour times intensity)
/// and the scene's ambient term. A scene without a light gets only the ambient term.
/// </summary>
internal readonly record struct SceneLighting(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    public static SceneLighting FromScene()
    {
        var ambient = RenderSettings.Ambient;
        var ambientColor = new Vector3(ambient.R, ambient.G, ambient.B);
        var lights = RenderWorld.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Directional || !light.IsActiveAndEnabled)
            {
                continue;
            }

            var direction = light.Direction;
            direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            return new SceneLighting(direction, color, ambientColor);
        }

        return new SceneLighting(-Vector3.UnitY, Vector3.Zero, ambientColor);
    }
}
