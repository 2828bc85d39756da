/*
 * Moves and scales a body above a floor and checks that FloorShadow follows it after one frame,
 * straight below on the floor, with a radius that grows with the body's scale and shrinks with its
 * height.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class FloorShadowTests
{
    // Where the body is and its scale -> the shadow's radius; it always lies on the floor under the body.
    [Theory]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0f, 2f, 1f)]
    [InlineData(6f, 1f, 0.25f)]
    [InlineData(9f, 1f, 0f)]
    public void AShadowLiesOnTheFloorUnderItsBodyAndFollowsItsScaleAndHeight(float heightAboveFloor, float scale, float radius)
    {
        // Both are filled in by the scene callback before the first use below.
        FloorShadow shadow = null!;
        Transform body = null!;
        using var world = new TestWorld(new SceneDescription("Shadow", _ =>
        {
            var fish = new GameObject("Fish");
            body = new GameObject("Body", fish.Transform).Transform;
            shadow = new GameObject("Shadow", fish.Transform).AddComponent<FloorShadow>();
            shadow.body = body;
            shadow.floorY = -1f;
            shadow.radiusAtScaleOne = 0.5f;
            // At 6 of these 8 units the radius is down to half, 0.25, and at 9 it is 0.
            shadow.hideAbove = 8f;
        }));
        world.Step();

        body.Parent!.Position = new Vector3(2f, 0f, 30f);
        // Subtracting 1 turns the height above the floor at -1 into a Y: height 6 is Y 5.
        body.LocalPosition = new Vector3(0.5f, heightAboveFloor - 1f, 1f);
        body.LocalScale = new Vector3(scale);
        world.Step();

        Assert.Equal(new Vector3(2.5f, -1f, 31f), shadow.Transform.Position);
        Assert.Equal(radius, shadow.Transform.LocalScale.X, 3);
        Assert.Equal(radius, shadow.Transform.LocalScale.Z, 3);
    }
}
