namespace Shoal;

/// <summary>Where a canvas is drawn: over the whole screen, or in the 3-D world on its object.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the scene, scaled from the reference resolution to the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>A flat panel in the world that follows its object (labels over fish); measured in the object's local units.</summary>
    WorldSpace,
}
