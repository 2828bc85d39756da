using System.Numerics;

namespace Shoal;

/// <summary>
/// A camera: it looks along its object's +z (left-handed, y up). Screen points are in pixels with
/// the origin at the bottom-left and y up; viewport points run 0..1 over the screen; the z of a
/// screen or viewport point is the distance along the camera's forward direction. The camera's
/// own scale is ignored.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;
    private float _nearClipPlane = 0.3f;
    private float _farClipPlane = 1000f;
    private float? _aspect;

    /// <summary>The first enabled camera tagged "MainCamera" on an active object, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var state = FacadeState.Active;
            var main = state.MainCamera;
            if (main is not null && main.IsActiveAndEnabled && main.CompareTag(MainCameraTag))
            {
                return main;
            }

            state.MainCamera = null;
            var cameras = RenderWorld.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].IsActiveAndEnabled && cameras[i].CompareTag(MainCameraTag))
                {
                    state.MainCamera = cameras[i];
                    break;
                }
            }

            return state.MainCamera;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(RequireFinite(value, nameof(FieldOfView)), 0.01f, 179f);
    }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = MathF.Max(RequireFinite(value, nameof(OrthographicSize)), 1e-4f);
    }

    public float NearClipPlane
    {
        get => _nearClipPlane;
        set => _nearClipPlane = MathF.Max(RequireFinite(value, nameof(NearClipPlane)), 1e-4f);
    }

    public float FarClipPlane
    {
        get => _farClipPlane;
        set => _farClipPlane = RequireFinite(value, nameof(FarClipPlane));
    }

    /// <summary>Width over height: the screen's unless set; <see cref="ResetAspect"/> goes back to the screen's.</summary>
    public float Aspect
    {
        get => _aspect ?? (float)Screen.Width / Screen.Height;
        set => _aspect = MathF.Max(RequireFinite(value, nameof(Aspect)), 1e-4f);
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>With both set, the background is a vertical gradient from bottom to top instead of <see cref="BackgroundColor"/>.</summary>
    public Color? BackgroundGradientTop { get; set; }

    public Color? BackgroundGradientBottom { get; set; }

    /// <summary>Cameras are drawn lowest depth first.</summary>
    public float Depth { get; set; }

    /// <summary>Full-screen effects the host applies in list order.</summary>
    public List<ImageEffect> ImageEffects { get; } = new();

    /// <summary>Set by effects that read the scene's depth.</summary>
    public bool DepthTextureRequested { get; set; }

    /// <summary>Maps world points to the camera's own frame (row vectors: p × M), +z forward.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// Maps the camera's frame to clip space (row vectors: p × M): x and y in −1..1 after the divide
    /// by w, y up, z in 0..1 from the near to the far plane. Perspective w is the depth.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = _nearClipPlane;
            var far = MathF.Max(_farClipPlane, near + 1e-3f);
            var depthScale = Orthographic ? 1f / (far - near) : far / (far - near);
            var (scaleX, scaleY) = ViewScale();
            return Orthographic
                ? new Matrix4x4(
                    scaleX, 0f, 0f, 0f,
                    0f, scaleY, 0f, 0f,
                    0f, 0f, depthScale, 0f,
                    0f, 0f, -near * depthScale, 1f)
                : new Matrix4x4(
                    scaleX, 0f, 0f, 0f,
                    0f, scaleY, 0f, 0f,
                    0f, 0f, depthScale, 1f,
                    0f, 0f, -near * depthScale, 0f);
        }
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>A world point in viewport space (0..1, origin bottom-left); z is the depth. Points behind the camera have negative z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var (scaleX, scaleY) = ViewScale();
        var divisor = 1f;
        if (!Orthographic)
        {
            // On the camera's plane the point has no screen position; keep the numbers finite.
            divisor = MathF.Abs(local.Z) < 1e-6f ? (local.Z < 0f ? -1e-6f : 1e-6f) : local.Z;
        }

        var ndcX = local.X * scaleX / divisor;
        var ndcY = local.Y * scaleY / divisor;
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, local.Z);
    }

    /// <summary>The world point at viewport position (x, y) and depth z along the camera's forward.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var (scaleX, scaleY) = ViewScale();
        var ndcX = (viewportPoint.X * 2f) - 1f;
        var ndcY = (viewportPoint.Y * 2f) - 1f;
        var depth = viewportPoint.Z;
        var reach = Orthographic ? 1f : depth;
        var local = new Vector3(ndcX * reach / scaleX, ndcY * reach / scaleY, depth);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A world point in screen pixels (origin bottom-left, y up); z is the depth along the camera's forward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => ViewportToScreenPoint(WorldToViewportPoint(worldPoint));

    /// <summary>The world point under screen pixel (x, y) at depth z along the camera's forward.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public Vector3 ScreenToViewportPoint(Vector3 screenPoint) =>
        new(screenPoint.X / Screen.Width, screenPoint.Y / Screen.Height, screenPoint.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint) =>
        new(viewportPoint.X * Screen.Width, viewportPoint.Y * Screen.Height, viewportPoint.Z);

    /// <summary>The ray from the near plane through a screen pixel into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        ViewportPointToRay(new Vector2(screenPoint.X / Screen.Width, screenPoint.Y / Screen.Height));

    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewportPoint, _nearClipPlane));
        if (Orthographic)
        {
            return new Ray(origin, Transform.Forward);
        }

        var far = ViewportToWorldPoint(new Vector3(viewportPoint, _nearClipPlane + 1f));
        return new Ray(origin, far - origin);
    }

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy()
    {
        RenderWorld.Remove(this);
        var state = FacadeState.Active;
        if (ReferenceEquals(state.MainCamera, this))
        {
            state.MainCamera = null;
        }
    }

    /// <summary>How far one unit of camera-space x and y (per unit of depth, for perspective) reaches in −1..1.</summary>
    private (float ScaleX, float ScaleY) ViewScale()
    {
        var aspect = Aspect;
        if (Orthographic)
        {
            return (1f / (_orthographicSize * aspect), 1f / _orthographicSize);
        }

        var scaleY = 1f / MathF.Tan(_fieldOfView * MathF.PI / 360f);
        return (scaleY / aspect, scaleY);
    }

    private static float RequireFinite(float value, string property) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(property, value, $"A camera's {property} must be a finite number.");
}
