using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps a camera's horizontal extent as it is at the design resolution on portrait and square
/// screens (or its height, or a blend of the two). A landscape screen, such as a desktop window or a
/// full screen, keeps the design's vertical extent instead and shows more at the sides: keeping the
/// width there would crop the horizon, the finish and the fish ahead. Between square and
/// <see cref="LandscapeAspect"/> the two blend, so that resizing a window never makes the view jump.
/// </summary>
public sealed class CameraConstantWidth : Component, IUpdatable
{
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;

    /// <summary>From this aspect (width / height) on, the view keeps the design's height.</summary>
    public const float LandscapeAspect = 4f / 3f;

    public Vector2 defaultResolution = new(720f, 1280f);
    public float widthOrHeight;
    public Camera? cam;
    public float initialSize;
    public float targetAspect;
    public float initialFov;
    public float horizontalFov = 120f;

    /// <summary>The vertical field of view in degrees that a horizontal one gives at an aspect (width / height).</summary>
    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio)
    {
        var hFovInRads = hFovInDeg * DegToRad;
        var vFovInRads = 2f * MathF.Atan(MathF.Tan(hFovInRads / 2f) / aspectRatio);
        return vFovInRads * RadToDeg;
    }

    void IUpdatable.Update()
    {
        if (cam is null)
        {
            return;
        }

        var w = Math.Clamp(widthOrHeight, 0f, 1f);
        if (cam.Orthographic)
        {
            var constantWidthSize = float.Lerp(initialSize * (targetAspect / cam.Aspect), initialSize, Landscape());
            cam.OrthographicSize = constantWidthSize + ((initialSize - constantWidthSize) * w);
        }
        else
        {
            var constantWidthFov = float.Lerp(CalcVerticalFov(horizontalFov, cam.Aspect), initialFov, Landscape());
            cam.FieldOfView = constantWidthFov + ((initialFov - constantWidthFov) * w);
        }
    }

    // 0 up to a square screen, 1 from a landscape one on.
    private float Landscape() => cam is null ? 0f : Math.Clamp((cam.Aspect - 1f) / (LandscapeAspect - 1f), 0f, 1f);

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        if (cam is null)
        {
            Log.Warning($"[CameraConstantWidth] {Name} has no camera to fit to the screen.", this);
        }
    }

    protected override void Start()
    {
        if (cam is null)
        {
            return;
        }

        initialSize = cam.OrthographicSize;
        targetAspect = defaultResolution.X / defaultResolution.Y;
        initialFov = cam.FieldOfView;
        horizontalFov = CalcVerticalFov(initialFov, 1f / targetAspect);
    }
}
