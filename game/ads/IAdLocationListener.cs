namespace ReefRush;

/// <summary>Hears where the SDK places the user (see <see cref="AdSdkValues"/>).</summary>
public interface IAdLocationListener
{
    void didGetUserLocation(int location);
}
