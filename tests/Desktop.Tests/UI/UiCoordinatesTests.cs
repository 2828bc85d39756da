using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class UiCoordinatesTests
{
    [Theory]
    [InlineData(0f, 0f, 540f, 960f, 960f, 0f, 0f)] // the whole screen
    [InlineData(0f, 900f, 540f, 60f, 960f, 0f, 0f)] // a strip along the top starts at Raylib's y 0
    [InlineData(10f, 0f, 100f, 50f, 960f, 10f, 910f)] // a box on the bottom edge ends at the screen's height
    [InlineData(100f, 200f, 50f, 30f, 1920f, 100f, 1690f)]
    public void AnEngineRectangleBecomesTheSameRectangleMeasuredFromTheTop(float x, float y, float width, float height, float screenHeight, float expectedX, float expectedY)
    {
        var rect = UiCoordinates.ToRaylib(new Rect(x, y, width, height), screenHeight);

        Assert.Equal(new Rectangle(expectedX, expectedY, width, height), rect);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 60f)] // bottom-left pivot: Raylib's lower-left corner
    [InlineData(1f, 1f, 110f, 20f)] // top-right pivot: Raylib's top edge
    [InlineData(0.5f, 0.5f, 60f, 40f)]
    public void APivotFromTheBottomIsMeasuredFromTheTop(float pivotX, float pivotY, float expectedX, float expectedY)
    {
        var point = UiCoordinates.PivotPoint(new Rectangle(10f, 20f, 100f, 40f), new Vector2(pivotX, pivotY));

        Assert.Equal(new Vector2(expectedX, expectedY), point);
    }

    [Fact]
    public void AnticlockwiseDegreesTurnTheOtherWayInRaylib()
    {
        // Raylib's y runs down, so its positive angles turn clockwise on the screen.
        Assert.Equal(-30f, UiCoordinates.ToRaylibDegrees(30f));
    }
}
