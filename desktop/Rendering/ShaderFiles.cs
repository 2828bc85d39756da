namespace ReefRush.Desktop.Rendering;

/// <summary>Where the shaders are: assets/shaders beside the program, where the build copies them.</summary>
internal static class ShaderFiles
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "shaders");

    /// <summary>The file of an image effect's fragment shader, e.g. effects/tint.fs.</summary>
    public static string EffectPath(string effectName) => Path.Combine(Folder, "effects", effectName + ".fs");

    /// <summary>
    /// Whether a shader name from a scene is safe to turn into a path: letters, digits, '-' and '_',
    /// with '/' only between folder names, so it cannot reach outside the shaders folder.
    /// </summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length == 0 || name[0] == '/' || name[^1] == '/' || name.Contains("//", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '/'))
            {
                return false;
            }
        }

        return true;
    }
}
