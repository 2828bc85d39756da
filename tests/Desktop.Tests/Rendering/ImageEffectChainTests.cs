/*
 * Checks which image effects run, in what order, and which image each pass reads and writes,
 * without a graphics device. The tests fill the camera's effect list, call Prepare and then Run,
 * and compare the lines that RecordingPasses wrote down. A line such as "a 0>1" means that effect
 * a read image 0 and wrote image 1, followed by any parameters set on the effect.
 */
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class ImageEffectChainTests : IDisposable
{
    private const int Screen = ImageEffectChain.Screen;

    private readonly RenderTestWorld _world = new();
    private readonly RecordingPasses _passes = new();
    private readonly ImageEffectChain _chain = new();
    private readonly Camera _camera = RenderTestWorld.CameraAt(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);

    public void Dispose() => _world.Dispose();

    public static TheoryData<string[], string[]> Chains => new()
    {
        // Each pass reads the last result; the last one writes the screen.
        { ["tint"], ["tint 0>screen"] },
        { ["a", "b"], ["a 0>1", "b 1>screen"] },
        { ["a", "b", "c", "d"], ["a 0>1", "b 1>0", "c 0>1", "d 1>screen"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void EffectsRunInListOrderPingPongingBetweenTwoImages(string[] effects, string[] expected)
    {
        foreach (var name in effects)
        {
            _camera.ImageEffects.Add(new ImageEffect(name));
        }

        Assert.True(_chain.Prepare(_camera, _passes));
        _chain.Run(540, 960, _passes);

        Assert.Equal(expected, _passes.Draws);
    }

    [Fact]
    public void DisabledEffectsAndEffectsWithoutAShaderAreLeftOut()
    {
        _camera.ImageEffects.Add(new ImageEffect("a"));
        _camera.ImageEffects.Add(new ImageEffect("off") { Enabled = false });
        _camera.ImageEffects.Add(new ImageEffect("missing"));
        _camera.ImageEffects.Add(new ImageEffect("b"));
        // The fake passes refuse this name in CanDraw, which stands for a shader that cannot be
        // used.
        _passes.Missing.Add("missing");

        _chain.Prepare(_camera, _passes);
        _chain.Run(540, 960, _passes);

        // The images alternate by passes drawn, not by list position: b is fourth in the list, yet
        // it reads image 1 as the second pass.
        Assert.Equal(["a 0>1", "b 1>screen"], _passes.Draws);
    }

    /// <summary>
    /// The first case has an empty list; the second holds one disabled and one missing effect
    /// together.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithNoEffectLeftThereIsNoExtraPass(bool onlyDisabled, bool onlyMissing)
    {
        if (onlyDisabled)
        {
            _camera.ImageEffects.Add(new ImageEffect("off") { Enabled = false });
        }

        if (onlyMissing)
        {
            _camera.ImageEffects.Add(new ImageEffect("missing"));
            _passes.Missing.Add("missing");
        }

        Assert.False(_chain.Prepare(_camera, _passes));
        // Run is called even though Prepare said no, and must then draw nothing.
        _chain.Run(540, 960, _passes);
        Assert.Empty(_passes.Draws);
    }

    [Fact]
    public void EachEffectIsPreparedWithTheImageSizeJustBeforeItDraws()
    {
        var tint = new ImageEffect("tint");
        tint.BeforeRender = (effect, width, height) =>
        {
            // The callback writes into the same list as the draws, so the list also proves that it
            // ran after the first effect's pass and before its own.
            _passes.Draws.Add($"before {effect.ShaderName} {width}x{height}");
            // The value must show up in the draw that follows, which proves that parameters are
            // read after the callback.
            effect.SetFloat("width", width);
        };
        _camera.ImageEffects.Add(new ImageEffect("first"));
        _camera.ImageEffects.Add(tint);

        _chain.Prepare(_camera, _passes);
        _chain.Run(540, 960, _passes);

        Assert.Equal(["first 0>1", "before tint 540x960", "tint 1>screen width=540"], _passes.Draws);
    }

    [Fact]
    public void AFailingCallbackIsLoggedOnceAndTheEffectStillDraws()
    {
        var broken = new ImageEffect("broken") { BeforeRender = (_, _, _) => throw new InvalidOperationException("boom") };
        _camera.ImageEffects.Add(broken);
        using var log = Log.Capture();

        // Three frames fail in the same way: each must still draw, but only one error may be
        // logged.
        for (var frame = 0; frame < 3; frame++)
        {
            _chain.Prepare(_camera, _passes);
            _chain.Run(540, 960, _passes);
        }

        Assert.Equal(3, _passes.Draws.Count);
        // Single fails on a repeated message as well as on none; the error must name the effect
        // and carry the exception's text.
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("'broken'", error);
        Assert.Contains("boom", error);
    }

    private sealed class RecordingPasses : IEffectPasses
    {
        public List<string> Draws { get; } = new();

        public HashSet<string> Missing { get; } = new();

        public bool CanDraw(ImageEffect effect) => !Missing.Contains(effect.ShaderName);

        public void Draw(ImageEffect effect, int source, int target)
        {
            var parameters = "";
            foreach (var parameter in effect.Parameters)
            {
                // Only the X component is recorded, which is enough for the single float set in
                // these tests.
                parameters += $" {parameter.Name}={parameter.Value.X}";
            }

            Draws.Add($"{effect.ShaderName} {source}>{(target == Screen ? "screen" : target)}{parameters}");
        }
    }
}
