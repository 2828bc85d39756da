using System.Numerics;

namespace Shoal;

/// <summary>
/// The visible focus: a bright rounded outline on a canvas above every other, laid over the focused
/// target's rectangle. Made when first needed and kept across scene loads.
/// </summary>
internal sealed class FocusRing
{
    /// <summary>Above the ad cards, which are the highest of the game's canvases.</summary>
    public const int SortOrder = 32000;

    private static readonly Color RingColor = new(1f, 1f, 1f);

    // In reference units, so the ring keeps its look at every window size.
    private const float Margin = 14f;
    private const float Width = 10f;
    private const float Radius = 36f;

    private GameObject? _root;
    private RectTransform? _ring;
    private Canvas? _canvas;

    public bool IsShown => _root is not null && _root.IsAlive && _root.ActiveSelf;

    public void Hide()
    {
        if (IsShown)
        {
            _root!.SetActive(false);
        }
    }

    public void Show(Rect screenRect)
    {
        if (_root is null || !_root.IsAlive)
        {
            Make();
        }

        if (!_root!.ActiveSelf)
        {
            _root.SetActive(true);
        }

        _canvas!.TryScreenToCanvas(screenRect.Min, out var min, out _);
        _canvas.TryScreenToCanvas(screenRect.Max, out var max, out _);
        _ring!.AnchoredPosition = min - new Vector2(Margin);
        _ring.SizeDelta = max - min + new Vector2(2f * Margin);
    }

    private void Make()
    {
        _canvas = UIObject.CreateCanvas("Focus Ring", CanvasRenderMode.ScreenSpaceOverlay, SortOrder);
        _root = _canvas.GameObject;
        EngineObject.DontDestroyOnLoad(_root);
        var ring = UIObject.Create("Ring", _root.Transform);
        _ring = UIObject.RectOf(ring);
        _ring.AnchorMin = Vector2.Zero;
        _ring.AnchorMax = Vector2.Zero;
        _ring.Pivot = Vector2.Zero;
        var image = ring.AddComponent<Image>();
        image.Color = Color.Clear;
        image.OutlineColor = RingColor;
        image.OutlineWidth = Width;
        image.CornerRadius = Radius;
        image.RaycastTarget = false;
    }
}
