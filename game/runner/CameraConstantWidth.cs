using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps a camera's horizontal extent as it is at the design resolution whatever the screen's aspect
/// (or its height, or a blend of the two).
/// </summary>
public sealed class CameraConstantWidth : Component, IUpdatable
{
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;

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
            var constantWidthSize = initialSize * (targetAspect / cam.Aspect);
            cam.OrthographicSize = constantWidthSize + ((initialSize - constantWidthSize) * w);
        }
        else
        {
            var constantWidthFov = CalcVerticalFov(horizontalFov, cam.Aspect);
            cam.FieldOfView = constantWidthFov + ((initialFov - constantWidthFov) * w);
        }
    }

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
