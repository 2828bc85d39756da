using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A percentage slider: a track the pointer presses or drags along, and the "-" and "+" buttons
/// beside it that the keyboard and pad focus and press, one step each. It shows its value as
/// "N %" and reports every change.
/// </summary>
public sealed class PercentSlider : Component, IPointerDownHandler, IDragHandler
{
    public int min;
    public int max = 100;
    public int step = 10;
    public RectTransform? fill;
    public TextLabel? readout;

    private int _value;

    public event Action<int>? OnChanged;

    public int Value => _value;

    /// <summary>Shows a value without reporting it (the stored value on opening).</summary>
    public void Show(int value)
    {
        _value = Math.Clamp(value, min, max);
        if (fill is not null)
        {
            fill.AnchorMax = new Vector2(max > min ? (float)(_value - min) / (max - min) : 0f, 1f);
        }

        if (readout is not null)
        {
            readout.Text = PercentText.Of(_value);
        }
    }

    public void Set(int value)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped == _value)
        {
            return;
        }

        Show(clamped);
        OnChanged?.Invoke(_value);
    }

    public void StepDown() => Set(_value - step);

    public void StepUp() => Set(_value + step);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    /// <summary>The value under a screen point on the track, rounded to whole percent.</summary>
    internal void SetFromPointer(Vector2 screenPoint)
    {
        if (Transform is not RectTransform track)
        {
            return;
        }

        var rect = track.GetScreenRect();
        if (rect.Width <= 0f)
        {
            return;
        }

        var along = Math.Clamp((screenPoint.X - rect.X) / rect.Width, 0f, 1f);
        Set(min + (int)MathF.Round(along * (max - min)));
    }
}
