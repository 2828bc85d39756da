namespace ReefRush;

/// <summary>Puts the simulated network's test ads on screen.</summary>
public interface ITestAdPresenter
{
    void Present(TestAdShow show);
}
