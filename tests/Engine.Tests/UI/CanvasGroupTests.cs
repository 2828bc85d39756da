/*
 * Checks that canvas groups fade what lies below them, both in a graphic's DrawColor and in the
 * built draw list, and that a group's alpha stays in range.
 */
namespace Shoal.Tests.UI;

public sealed class CanvasGroupTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The image's own alpha is 0.8. Both groups give 0.5 × 0.5 × 0.8 = 0.2; an inner group that
    /// ignores its parents, or a disabled outer one, leaves 0.5 × 0.8 = 0.4. In the last row an
    /// outer alpha of 0 is ignored, which leaves 1 × 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, true, 0.2f)]
    [InlineData(0.5f, 0.5f, true, true, 0.4f)]
    [InlineData(0.5f, 0.5f, false, false, 0.4f)]
    [InlineData(0f, 1f, true, true, 0.8f)]
    public void GroupAlphaMultipliesDownTheTree(float outerAlpha, float innerAlpha, bool innerIgnoresParents, bool outerEnabled, float expected)
    {
        var canvas = TestWorld.ScreenCanvas();
        var outer = UIBlocks.Box("outer", canvas.Transform, 0, 0, 500, 500);
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = outerAlpha;
        outerGroup.Enabled = outerEnabled;
        var inner = UIBlocks.Box("inner", outer, 0, 0, 100, 100);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = innerAlpha;
        innerGroup.IgnoreParentGroups = innerIgnoresParents;
        var image = UIBlocks.Box("image", inner, 0, 0, 10, 10).GameObject.AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0.8f);

        Assert.Equal(expected, image.DrawColor.A, 5);

        var items = new List<UIDrawItem>();
        UIDrawList.Build(items);
        if (expected > 0f)
        {
            var item = Assert.Single(items);
            Assert.Equal(expected, item.Color.A, 5);
            // Color already includes the group fade, while Alpha holds the groups' product alone,
            // so dividing by the image's 0.8 recovers it: 0.2 / 0.8 = 0.25.
            Assert.Equal(expected / 0.8f, item.Alpha, 5);
        }
        else
        {
            Assert.Empty(items);
        }
    }

    [Fact]
    public void AlphaIsKeptWithinZeroAndOne()
    {
        var group = TestWorld.ScreenCanvas().GameObject.AddComponent<CanvasGroup>();

        group.Alpha = 2f;
        Assert.Equal(1f, group.Alpha);
        group.Alpha = -1f;
        Assert.Equal(0f, group.Alpha);
        // NaN passes through plain less-than and greater-than checks, so it needs its own case; it
        // has to read back as 0.
        group.Alpha = float.NaN;
        Assert.Equal(0f, group.Alpha);
    }
}
