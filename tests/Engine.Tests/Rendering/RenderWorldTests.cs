/*
 * Checks the static RenderWorld lists of renderers, lights and cameras, along with the materials
 * and image effects used in drawing. Components join or leave the lists as they are enabled,
 * disabled, activated or destroyed, and the tests read the lists straight after each change
 * without running a frame. Each test that touches them works inside its own TestWorld.
 */
using System.Numerics;

namespace Shoal.Tests.Rendering;

public sealed class RenderWorldTests
{
    [Fact]
    public void RenderersAreListedWhileEnabledOnActiveObjects()
    {
        using var test = new TestWorld();
        var mesh = Mesh.Box(Vector3.One);
        var a = MakeRenderer("A", mesh);
        var b = MakeRenderer("B", mesh);
        var c = MakeRenderer("C", mesh);
        Assert.Equal(new[] { a, b, c }, Listed());

        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Equal(new[] { c }, Listed());

        a.Enabled = true;
        b.GameObject.SetActive(true);
        EngineObject.DestroyImmediate(c.GameObject);
        // Sorted by name because the order after leaving and rejoining is not part of what is
        // tested.
        Assert.Equal(new[] { a, b }, Listed().OrderBy(r => r.Name));

        // Visible is a separate switch from Enabled, and ShouldDraw has to reflect it.
        b.Visible = false;
        Assert.False(b.ShouldDraw);
        Assert.True(a.ShouldDraw);
    }

    [Fact]
    public void CopiesOfATemplateAreEachListedOnceAndShareItsMeshAndMaterial()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Fish");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Sphere(0.5f, 12);
        renderer.Material = new Material(Color.Red);
        // A template's own renderer stays out of the list; only its copies are drawn.
        Assert.Empty(RenderWorld.Renderers);

        var one = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        var two = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        EngineObject.DestroyImmediate(one.GameObject);

        // With the first copy destroyed, exactly the second must remain, so neither a leftover nor
        // a double entry passes.
        Assert.Equal(new[] { two }, RenderWorld.Renderers);
        Assert.Same(renderer.Mesh, two.Mesh);
        Assert.Same(renderer.Material, two.Material);
        // Copies share one material, so recolouring a single object takes a clone; the template's
        // material stays red.
        var own = two.Material!.Clone();
        own.Color = Color.Blue;
        Assert.Equal(Color.Red, renderer.Material.Color);
    }

    [Fact]
    public void LightsAndCamerasAreListedAndCamerasDrawLowestDepthFirst()
    {
        using var test = new TestWorld();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var ui = new GameObject("UI").AddComponent<Camera>();
        ui.Depth = 5f;
        var world = new GameObject("World").AddComponent<Camera>();
        world.Depth = -1f;
        // Shares depth 5 with the UI camera, so the expected order also pins ties to creation
        // order. World is created second yet comes first with -1.
        var overlay = new GameObject("Overlay").AddComponent<Camera>();
        overlay.Depth = 5f;

        Assert.Equal(new[] { sun }, RenderWorld.Lights);
        // A light shines along its forward axis, which a pitch of 90 degrees turns from +z to
        // straight down.
        Assert.True(Vector3.Distance(-Vector3.UnitY, sun.Direction) < 1e-5f);
        var order = new List<Camera>();
        RenderWorld.GetCamerasInDrawOrder(order);
        Assert.Equal(new[] { world, ui, overlay }, order);

        sun.GameObject.SetActive(false);
        Assert.Empty(RenderWorld.Lights);
    }

    [Fact]
    public void ImageEffectParametersAreSetInPlaceByName()
    {
        var effect = new ImageEffect("CameraEffect/Myst");
        effect.SetFloat("_Near", 0.5f);
        effect.SetColor("_Tint", Color.Blue);
        effect.SetTexture("_MainTex2", "Myst");
        // Setting a known name again overwrites its value and keeps its place, so there are still
        // three parameters with "_Near" first.
        effect.SetFloat("_Near", 0.75f);

        Assert.Equal(new[] { "_Near", "_Tint", "_MainTex2" }, effect.Parameters.Select(p => p.Name));
        Assert.Equal(0.75f, effect.GetFloat("_Near"));
        // An unknown name gives the fallback passed by the caller.
        Assert.Equal(3f, effect.GetFloat("missing", 3f));
        Assert.Equal("Myst", effect.Parameters[2].TextureName);
        Assert.Throws<ArgumentException>(() => new ImageEffect(" "));
    }

    /// <summary>
    /// Copies the list by index into a new one, so the result stays as it was when later changes
    /// alter RenderWorld.
    /// </summary>
    private static List<MeshRenderer> Listed()
    {
        var list = new List<MeshRenderer>();
        for (var i = 0; i < RenderWorld.Renderers.Count; i++)
        {
            list.Add(RenderWorld.Renderers[i]);
        }

        return list;
    }

    private static MeshRenderer MakeRenderer(string name, Mesh mesh)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }
}
