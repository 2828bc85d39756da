namespace ReefRush;

/// <summary>Hears how the SDK's initialisation ended.</summary>
public interface IAdInitListener
{
    void initSuccess();

    void initFail(string message);
}
