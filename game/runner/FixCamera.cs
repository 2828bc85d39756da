using Shoal;

namespace ReefRush;

/// <summary>Sizes an orthographic camera once: a fixed size on tablets, one that keeps the scene's width on phones.</summary>
public sealed class FixCamera : Component
{
    private const int PhoneMaxPixels = 800;
    private const float TabletMinInches = 6.5f;

    public float sceneWidth = 12.4f;
    public Camera? mainCamera;

    /// <summary>The last started one; empty again once it is destroyed. Each engine has its own.</summary>
    public static FixCamera? Instance
    {
        get => EngineServices.Current.GetOrAdd<Slot>().Instance;
        private set => EngineServices.Current.GetOrAdd<Slot>().Instance = value;
    }

    /// <summary>A screen whose larger side is under 800 pixels is a phone; otherwise 6.5 inches of diagonal or more is a tablet.</summary>
    public static bool IsTablet()
    {
        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        if (MathF.Max(width, height) < PhoneMaxPixels)
        {
            return false;
        }

        // A screen reporting 0 dots per inch comes out infinitely large: a tablet.
        var dpi = Screen.Dpi;
        var diagonal = MathF.Sqrt(MathF.Pow(width / dpi, 2f) + MathF.Pow(height / dpi, 2f));
        return diagonal >= TabletMinInches;
    }

    public void UpdateCamera()
    {
        if (IsTablet())
        {
            Log.Info("[INFO] It's a tablet", this);
            if (mainCamera is not null)
            {
                mainCamera.OrthographicSize = sceneWidth;
            }
        }
        else
        {
            Log.Info("[INFO] It's a phone", this);
            if (mainCamera is not null)
            {
                mainCamera.OrthographicSize = sceneWidth / Screen.Width * 0.5f * Screen.Height;
            }
        }
    }

    protected override void Start()
    {
        Instance = this;
        mainCamera = GetComponent<Camera>();
        UpdateCamera();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private sealed class Slot
    {
        public FixCamera? Instance;
    }
}
