/*
 * Checks both ways a shader can fail: a broken standard shader must stop loading with a clear
 * reason, while a material's missing shader only costs a warning. The first kind is tried on a
 * temporary folder holding the real vertex shader and a fragment shader that is absent or broken.
 * The second draws a real scene and reads its centre pixel.
 */
using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class ShaderLoadingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row is a fragment source and a part of the message it must cause. A null source means
    /// the file is not written.
    /// </summary>
    public static TheoryData<string?, string> BrokenShaders => new()
    {
        { null, "is missing" },
        { "#version 330\nvoid main() { this is not glsl }\n", "did not compile" },

        // Declared but unused uniforms are dropped by the driver, which is as bad as leaving them out.
        { WithoutUnlit, "does not use unlit" },
    };

    [WindowTheory]
    [MemberData(nameof(BrokenShaders))]
    public void AStandardShaderThatCannotDrawFailsWithItsReason(string? fragmentSource, string reason)
    {
        File.Copy(Path.Combine(ShaderFiles.Folder, LitShader.VertexFile), _folder.File(LitShader.VertexFile));
        if (fragmentSource is not null)
        {
            File.WriteAllText(_folder.File(LitShader.FragmentFile), fragmentSource);
        }

        // The exception is recorded inside the work and comes back as its result, because loading
        // must run on the thread that owns the window.
        var failure = TestDisplay.Run(RenderTestWorld.Width, RenderTestWorld.Height, () => Record.Exception(() => LitShader.LoadStandard(_folder.Path)));

        var shaderFailure = Assert.IsType<ShaderLoadException>(failure);
        Assert.Contains(reason, shaderFailure.Message);
        Assert.Contains(_folder.File(LitShader.FragmentFile), shaderFailure.Message);
    }

    [WindowFact]
    public void AMaterialWithAMissingShaderIsDrawnWithTheStandardOneAfterOneWarning()
    {
        using var world = new RenderTestWorld();
        RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        var cube = RenderTestWorld.Draw("Cube", Shoal.Mesh.Box(Vector3.One), Shoal.Color.Red, new Vector3(0f, 0f, 4f));
        cube.Material!.Shader = "no-such-shader";
        using var log = Log.Capture();

        // Three frames are drawn so that a warning repeated per frame would break the
        // single-warning check below.
        var picture = RenderWindow.Draw(world.Engine, "missing-material-shader", frames: 3);

        Assert.True(Picture.IsReddish(picture[picture.Width / 2, picture.Height / 2]));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("'no-such-shader'", warning);
    }

    /// <summary>
    /// Every uniform except unlit feeds the final colour, so unlit is the only one the driver can
    /// drop and the only one the message can be about.
    /// </summary>
    private const string WithoutUnlit = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal) + lightDirection + lightColor + ambientColor + viewPosition + emission + fragPosition;
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor * vec4(n, 1.0);
        }
        """;
}
