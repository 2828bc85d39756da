/*
 * Compiles a vertex and fragment shader pair through Raylib, looks up its uniforms by name and
 * then feeds it scene and material values. Loading checks that the files exist, compiles them and
 * collects the locations into an array, which the constructor unpacks by position. A failure
 * travels as a ShaderLoadException: the standard load lets it through, while the custom load turns
 * it into a warning and null. After loading, SetScene sends the values shared by a camera's
 * meshes, and SetMaterial sends those that vary, remembering the last ones sent. The instance owns
 * the shader until Dispose unloads it.
 */
using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The standard mesh shader (lit.vs / lit.fs, or another fragment shader on the same vertex shader)
/// with its uniform locations looked up once. The standard one must have every uniform; a custom one
/// may leave some out, and those are then not set.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const string VertexFile = "lit.vs";
    public const string FragmentFile = "lit.fs";

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _fogTop;
    private readonly int _fogBottom;
    private readonly int _fogRange;
    private readonly int _viewportHeight;
    /// <summary>
    /// NaN compares unequal to every value, itself included, so the first SetMaterial call sees a
    /// change in both remembered values, even for black emission or a lit mesh.
    /// </summary>
    private Vector3 _lastEmission = new(float.NaN);
    private float _lastUnlit = float.NaN;

    /// <summary>
    /// The indices follow the order of the names array in Load: "unlit" is sixth there, so it is
    /// read from locations[5]. Adding or moving a name means changing both places together.
    /// </summary>
    private LitShader(Shader shader, int[] locations)
    {
        Shader = shader;
        _lightDirection = locations[0];
        _lightColor = locations[1];
        _ambientColor = locations[2];
        _viewPosition = locations[3];
        _emission = locations[4];
        _unlit = locations[5];
        _fogTop = locations[6];
        _fogBottom = locations[7];
        _fogRange = locations[8];
        _viewportHeight = locations[9];
    }

    public Shader Shader { get; }

    /// <summary>Loads the standard shader; throws <see cref="ShaderLoadException"/> with the reason when it is not usable.</summary>
    public static LitShader LoadStandard() => LoadStandard(ShaderFiles.Folder);

    /// <summary>The standard shader from <paramref name="folder"/> instead of the game's own.</summary>
    internal static LitShader LoadStandard(string folder) => Load(folder, FragmentFile, required: true)!;

    /// <summary>A custom fragment shader on the standard vertex shader; null (after a warning) when it cannot be used.</summary>
    public static LitShader? LoadCustom(string name)
    {
        // The name becomes part of a file path in Load, so it is checked before any path is built.
        if (!ShaderFiles.IsPlainName(name))
        {
            Shoal.Log.Warning($"The material shader '{name}' cannot be used, so the standard one draws instead: a shader's name may have only letters, digits, '-', '_' and '/' between folder names.");
            return null;
        }

        try
        {
            // Passing false waives only the check for unused uniforms; a missing file or a failed
            // compile still throws and ends in the catch below.
            return Load(ShaderFiles.Folder, name + ".fs", required: false);
        }
        catch (ShaderLoadException exception)
        {
            Shoal.Log.Warning($"The material shader '{name}' cannot be used, so the standard one draws instead: {exception.Message}");
            return null;
        }
    }

    /// <summary>Sets what is the same for every mesh a camera draws.</summary>
    public void SetScene(in SceneLighting lighting, Vector3 viewPosition, in SceneFog fog)
    {
        SetVector3(_lightDirection, lighting.Direction);
        SetVector3(_lightColor, lighting.Color);
        SetVector3(_ambientColor, lighting.Ambient);
        SetVector3(_viewPosition, viewPosition);
        SetVector3(_fogTop, fog.Top);
        SetVector3(_fogBottom, fog.Bottom);
        // This value does not go through SetVector3, which has its own check, so a location of -1
        // has to be skipped here.
        if (_fogRange >= 0)
        {
            Raylib.SetShaderValue(Shader, _fogRange, fog.Range, ShaderUniformDataType.Vec2);
        }

        if (_viewportHeight >= 0)
        {
            Raylib.SetShaderValue(Shader, _viewportHeight, fog.ViewportHeight, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Sets what differs between materials; skips values already set for the last mesh.</summary>
    public void SetMaterial(Vector3 emission, bool unlit)
    {
        // A uniform keeps its value in the shader until it is set again, so a run of meshes with
        // equal emission sends it once. Setting emission or unlit by another route would leave
        // these remembered values out of step.
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            SetVector3(_emission, emission);
        }

        var flag = unlit ? 1f : 0f;
        if (flag != _lastUnlit && _unlit >= 0)
        {
            _lastUnlit = flag;
            Raylib.SetShaderValue(Shader, _unlit, flag, ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static LitShader? Load(string folder, string fragmentFile, bool required)
    {
        var vertexPath = Path.Combine(folder, VertexFile);
        var fragmentPath = Path.Combine(folder, fragmentFile);
        // Checking first lets the message name the absent file instead of reporting a compile
        // failure.
        foreach (var path in (ReadOnlySpan<string>)[vertexPath, fragmentPath])
        {
            if (!File.Exists(path))
            {
                throw new ShaderLoadException($"the shader file {path} is missing; reinstall the game so that its assets folder is complete.");
            }
        }

        var shader = Raylib.LoadShader(vertexPath, fragmentPath);

        if (!ShaderSource.Compiled(shader))
        {
            throw new ShaderLoadException($"the shader {fragmentPath} (with {VertexFile}) did not compile; the game log has the compiler's message.");
        }

        string[] names = ["lightDirection", "lightColor", "ambientColor", "viewPosition", "emission", "unlit", "fogTop", "fogBottom", "fogRange", "viewportHeight"];
        var locations = new int[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Raylib returns -1 for a name the compiled shader does not use, and the setters treat
            // a negative location as "skip".
            locations[i] = Raylib.GetShaderLocation(shader, names[i]);
        }

        if (required)
        {
            RequireLocations(shader, fragmentPath, names, locations);
        }

        return new LitShader(shader, locations);
    }

    private static void RequireLocations(Shader shader, string path, string[] names, int[] locations)
    {
        // Names are gathered rather than thrown on one by one, so a single message lists all that
        // are missing.
        var missing = new List<string>();
        for (var i = 0; i < names.Length; i++)
        {
            if (locations[i] < 0)
            {
                missing.Add(names[i]);
            }
        }

        // Raylib looks up its standard names itself when it loads a shader.
        (ShaderLocationIndex Index, string Name)[] standard =
        [
            (ShaderLocationIndex.MatrixMvp, "mvp"), (ShaderLocationIndex.MatrixModel, "matModel"),
            (ShaderLocationIndex.MatrixNormal, "matNormal"), (ShaderLocationIndex.ColorDiffuse, "colDiffuse"),
            (ShaderLocationIndex.VertexPosition, "vertexPosition"),
            (ShaderLocationIndex.VertexNormal, "vertexNormal"), (ShaderLocationIndex.VertexColor, "vertexColor"),
        ];
        foreach (var (index, name) in standard)
        {
            // Raylib's own location table is indexed by the enum's value and also holds a negative
            // number for a name it did not find.
            if (shader.Locs[(int)index] < 0)
            {
                missing.Add(name);
            }
        }

        if (missing.Count > 0)
        {
            // No LitShader exists yet to own the shader, so it is unloaded here before the
            // exception leaves.
            Raylib.UnloadShader(shader);
            throw new ShaderLoadException(
                $"the shader {path} (with {VertexFile}) does not use {string.Join(", ", missing)}; each must be declared and used, or the driver drops it.");
        }
    }

    private void SetVector3(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }
}
