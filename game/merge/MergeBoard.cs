using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// What a level scene needs of a built merge board: its root, its parts, where the main camera looks
/// from while the board shows, and the objects to show for the board and hide for the run.
/// </summary>
public sealed record MergeBoard(
    GameObject Root,
    MergeField Field,
    AddFishButton FishButton,
    AddIncomeButton IncomeButton,
    BoardFeel Feel,
    Canvas Shop,
    Vector3 CameraPosition,
    Vector3 CameraAngles)
{
    /// <summary>Shown while the board is in front and hidden for the run: the board itself and its shop.</summary>
    public IReadOnlyList<GameObject> BoardObjects => [Root];

    /// <summary>Puts <paramref name="camera"/> at the board pose.</summary>
    public void AimCamera(Transform camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.Position = CameraPosition;
        camera.EulerAnglesDegrees = CameraAngles;
    }
}
