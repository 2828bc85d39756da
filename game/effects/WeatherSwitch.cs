using Shoal;

namespace ReefRush;

/// <summary>Keeps a level's weather effect on or off with the weather switch of the settings, as it changes.</summary>
public sealed class WeatherSwitch : Component
{
    public CameraWeatherEffect? effect;

    private StoredValue<bool>? _setting;

    protected override void OnEnable()
    {
        _setting ??= SaveLoadSystem.Instance?.LoadedData?.Settings.WeatherEffects;
        if (_setting is not null)
        {
            _setting.OnValueChanged += Apply;
            Apply(_setting.Value);
        }
    }

    protected override void OnDisable()
    {
        if (_setting is not null)
        {
            _setting.OnValueChanged -= Apply;
        }
    }

    private void Apply(bool on)
    {
        if (effect != null)
        {
            effect.Enabled = on;
        }
    }
}
