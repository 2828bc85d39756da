/*
 * Turns a weather name and a list of named numbers into a configured component on a camera object.
 * A static table maps each member name to its settable fields, and every field carries a setter
 * that casts the effect to its own type. Add creates the component by name, then looks up each
 * value's field in the table and runs its setter. The lookups are also open to other code in the
 * assembly, so names and ranges can be read without creating an effect.
 */
using Shoal;

namespace ReefRush;

/// <summary>The five weather members by name, and the fields of each that a level file may set, with their ranges.</summary>
public static class WeatherMembers
{
    /// <summary>
    /// The same names are the keys of Fields and the cases in Add, so a new member has to be
    /// entered in all three. The error text in Add lists them in this order.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["AtRain", "BrokenGlass", "FXRain", "Myst", "Snow"];

    /// <summary>
    /// Field names come from nameof, so renaming a property of an effect also changes the name a
    /// level has to use. The type argument of each entry must match its key, because the setter
    /// casts to that type. Names compare ordinally: "snow" does not find "Snow".
    /// </summary>
    private static readonly Dictionary<string, WeatherField[]> Fields = new(StringComparer.Ordinal)
    {
        ["AtRain"] =
        [
            WeatherField.Number<AtRain>(nameof(AtRain.Fade), 0f, 1f, (e, v) => e.Fade = v),
            WeatherField.Number<AtRain>(nameof(AtRain.Intensity), 0f, 1f, (e, v) => e.Intensity = v),
            WeatherField.Number<AtRain>(nameof(AtRain.DirectionX), -1f, 1f, (e, v) => e.DirectionX = v),
            WeatherField.Number<AtRain>(nameof(AtRain.Size), 0.1f, 10f, (e, v) => e.Size = v),
            WeatherField.Number<AtRain>(nameof(AtRain.Speed), 0f, 5f, (e, v) => e.Speed = v),
            WeatherField.Number<AtRain>(nameof(AtRain.Distortion), 0f, 1f, (e, v) => e.Distortion = v),
            WeatherField.Number<AtRain>(nameof(AtRain.StormFlashOnOff), 0f, 1f, (e, v) => e.StormFlashOnOff = v),
        ],
        ["BrokenGlass"] =
        [
            WeatherField.Number<BrokenGlass>(nameof(BrokenGlass.Broken_Small), 0f, 1f, (e, v) => e.Broken_Small = v),
            WeatherField.Number<BrokenGlass>(nameof(BrokenGlass.Broken_Medium), 0f, 1f, (e, v) => e.Broken_Medium = v),
            WeatherField.Number<BrokenGlass>(nameof(BrokenGlass.Broken_High), 0f, 1f, (e, v) => e.Broken_High = v),
            WeatherField.Number<BrokenGlass>(nameof(BrokenGlass.Broken_Big), 0f, 1f, (e, v) => e.Broken_Big = v),
            WeatherField.Number<BrokenGlass>(nameof(BrokenGlass.LightReflect), 0f, 1f, (e, v) => e.LightReflect = v),
        ],
        ["FXRain"] =
        [
            WeatherField.Number<FXRain>(nameof(FXRain.Speed), 0f, 10f, (e, v) => e.Speed = v),
            WeatherField.Number<FXRain>(nameof(FXRain.Fade), 0f, 1f, (e, v) => e.Fade = v),
        ],
        ["Myst"] =
        [
            WeatherField.Switch<Myst>(nameof(Myst._Visualize), (e, v) => e._Visualize = v),
            WeatherField.Number<Myst>(nameof(Myst._FixDistance), 0.01f, 100f, (e, v) => e._FixDistance = v),
            WeatherField.Number<Myst>(nameof(Myst._Distance), -1f, 1f, (e, v) => e._Distance = v),
            WeatherField.Number<Myst>(nameof(Myst._Size), 0f, 10f, (e, v) => e._Size = v),
            WeatherField.Number<Myst>(nameof(Myst.DistortionLevel), 0f, 10f, (e, v) => e.DistortionLevel = v),
            WeatherField.Number<Myst>(nameof(Myst.DistortionSize), 0f, 10f, (e, v) => e.DistortionSize = v),
            WeatherField.Number<Myst>(nameof(Myst.LightIntensity), 0f, 1f, (e, v) => e.LightIntensity = v),
            WeatherField.Switch<Myst>(nameof(Myst.AutoAnimatedNear), (e, v) => e.AutoAnimatedNear = v),
            WeatherField.Number<Myst>(nameof(Myst.AutoAnimatedNearSpeed), -10f, 10f, (e, v) => e.AutoAnimatedNearSpeed = v),
        ],
        ["Snow"] =
        [
            WeatherField.Switch<Snow>(nameof(Snow._Visualize), (e, v) => e._Visualize = v),
            WeatherField.Number<Snow>(nameof(Snow._FixDistance), 0.01f, 100f, (e, v) => e._FixDistance = v),
            WeatherField.Number<Snow>(nameof(Snow.Snow_Near), 0f, 1f, (e, v) => e.Snow_Near = v),
            WeatherField.Number<Snow>(nameof(Snow.Snow_Far), 0f, 1f, (e, v) => e.Snow_Far = v),
            WeatherField.Number<Snow>(nameof(Snow.Fade), 0f, 1f, (e, v) => e.Fade = v),
            WeatherField.Number<Snow>(nameof(Snow.Intensity), 0f, 2f, (e, v) => e.Intensity = v),
            WeatherField.Number<Snow>(nameof(Snow.Size), 0.1f, 10f, (e, v) => e.Size = v),
            WeatherField.Number<Snow>(nameof(Snow.Speed), 0f, 5f, (e, v) => e.Speed = v),
            WeatherField.Number<Snow>(nameof(Snow.SnowWithoutObject), 0f, 1f, (e, v) => e.SnowWithoutObject = v),
        ],
    };

    /// <summary>
    /// Answers from the keys of Fields, not from Names, and is case-sensitive.
    /// </summary>
    public static bool IsMember(string name) => Fields.ContainsKey(name);

    /// <summary>Adds the member called <paramref name="member"/> to <paramref name="camera"/>, its fields set from <paramref name="values"/>.</summary>
    public static CameraWeatherEffect Add(GameObject camera, string member, IReadOnlyList<WeatherValue> values)
    {
        ArgumentNullException.ThrowIfNull(camera);
        // An unknown name throws here, before any component has been added, so the camera is left
        // as it was.
        CameraWeatherEffect effect = member switch
        {
            "AtRain" => camera.AddComponent<AtRain>(),
            "BrokenGlass" => camera.AddComponent<BrokenGlass>(),
            "FXRain" => camera.AddComponent<FXRain>(),
            "Myst" => camera.AddComponent<Myst>(),
            "Snow" => camera.AddComponent<Snow>(),
            _ => throw new ArgumentException($"There is no weather called '{member}'; there are {string.Join(", ", Names)}.", nameof(member)),
        };
        // Values are applied in list order, so when a field is listed twice the later value is set
        // last.
        foreach (var value in values)
        {
            // A name the member does not have yields null and is skipped without an error. Field
            // and effect are chosen by the same member name, which is what makes the setter's cast
            // hold. The number is handed over as given, without consulting Min and Max here; for a
            // switch, anything other than 0 means true.
            Field(member, value.Name)?.Set(effect, value.Value);
        }

        return effect;
    }

    /// <summary>
    /// Searches only the given member's fields, so "Size" is found for "Snow" but gives null for
    /// "FXRain". An unknown member gives null too, and callers have to allow for both.
    /// </summary>
    internal static WeatherField? Field(string member, string field)
    {
        if (Fields.TryGetValue(member, out var fields))
        {
            foreach (var candidate in fields)
            {
                if (string.Equals(candidate.Name, field, StringComparison.Ordinal))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Joins the names in table order, for instance "Speed, Fade" for "FXRain"; an unknown member
    /// gives an empty string instead of throwing.
    /// </summary>
    internal static string FieldNames(string member) =>
        Fields.TryGetValue(member, out var fields) ? string.Join(", ", Array.ConvertAll(fields, f => f.Name)) : "";
}
