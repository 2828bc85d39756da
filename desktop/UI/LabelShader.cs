using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The UI's one shader. Text quads (marked by texture coordinates shifted by <see cref="TextShift"/>)
/// read the distance atlas and draw fill, outline and shadow in one pass; everything else is the
/// texture times the colour, as Raylib's own shader does. The label style lives in uniforms, so a
/// change of style ends the batch; labels of one style share it.
/// </summary>
internal sealed class LabelShader : IDisposable
{
    /// <summary>Added to a text quad's u coordinate; the atlas is clamped, so the shader takes it back off.</summary>
    public const float TextShift = 4f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        // x: the fill's own alpha, y: bold, z: bold + outline, w: the shadow's reach (font sizes).
        uniform vec4 reach;
        uniform vec4 outlineColor;
        uniform vec4 shadowColor;
        uniform vec2 shadowShift;
        uniform float spread;
        out vec4 finalColor;

        float field(vec2 uv)
        {
            return (texture(texture0, uv).r * 255.0 - 128.0) / 127.0 * spread;
        }

        void main()
        {
            if (fragTexCoord.x < 2.0)
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor;
                return;
            }

            vec2 uv = vec2(fragTexCoord.x - 4.0, fragTexCoord.y);
            float d = field(uv);
            float aa = max(fwidth(d) * 0.7, 0.002);
            float fade = fragColor.a;
            float fill = reach.x * fade * smoothstep(-aa, aa, d + reach.y);
            float outline = reach.z > reach.y ? outlineColor.a * fade * smoothstep(-aa, aa, d + reach.z) : 0.0;
            float shadow = shadowColor.a > 0.0 ? shadowColor.a * fade * smoothstep(-aa, aa, field(uv - shadowShift) + reach.w) : 0.0;
            vec3 under = outlineColor.rgb * outline + (1.0 - outline) * shadowColor.rgb * shadow;
            float underAlpha = outline + (1.0 - outline) * shadow;
            vec3 color = fragColor.rgb * fill + (1.0 - fill) * under;
            float alpha = fill + (1.0 - fill) * underAlpha;
            finalColor = alpha > 0.0 ? vec4(color / alpha, alpha) : vec4(0.0);
        }
        """;

    private readonly int _reach;
    private readonly int _outlineColor;
    private readonly int _shadowColor;
    private readonly int _shadowShift;
    private LabelStyle _current;
    private bool _disposed;

    private readonly UiQuads _quads;

    public LabelShader(UiQuads quads)
    {
        _quads = quads;
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsUsable = Raylib.IsShaderValid(Shader);
        _reach = Raylib.GetShaderLocation(Shader, "reach");
        _outlineColor = Raylib.GetShaderLocation(Shader, "outlineColor");
        _shadowColor = Raylib.GetShaderLocation(Shader, "shadowColor");
        _shadowShift = Raylib.GetShaderLocation(Shader, "shadowShift");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "spread"), LabelAtlas.SpreadEm, ShaderUniformDataType.Float);
        _current = default;
        Apply(LabelStyle.Plain);
    }

    public Shader Shader { get; }

    public bool IsUsable { get; }

    /// <summary>Makes <paramref name="style"/> current, ending the batch first when it differs.</summary>
    public void Use(in LabelStyle style)
    {
        if (_quads.Held is { } held)
        {
            held.Style(style);
            return;
        }

        _quads.Recording?.Style(style);
        if (!style.Equals(_current))
        {
            Rlgl.DrawRenderBatchActive();
            Apply(style);
        }
    }

    private void Apply(in LabelStyle style)
    {
        _current = style;
        Raylib.SetShaderValue(Shader, _reach, new Vector4(style.FillAlpha, style.Bold, style.Bold + style.Outline, style.ShadowReach), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _outlineColor, style.OutlineColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _shadowColor, style.ShadowColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _shadowShift, style.ShadowShift, ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadShader(Shader);
    }
}
