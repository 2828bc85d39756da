using Shoal;

namespace ReefRush;

/// <summary>
/// The enemy layout of a level: the authoring parameters it was laid out from and the enemies it
/// placed. The running game only keeps the list; clearing the layout is an authoring step.
/// </summary>
public sealed class EnemiesController : Component
{
    public GameObject? enemyFish;
    public int height;
    public int width;
    public float deltaX;
    public float deltaY;
    public float randomVal;
    public List<EnemyFish> enemiesFish = new();
    public Transform? clearTransform;
    public Transform? spawnedObjectsParent;
    public int Yval = 1;
    public Transform? parent;

    /// <summary>Removes the laid-out enemies and their container at once, not at the end of the frame.</summary>
    public void DestroyFishes()
    {
        for (var i = 0; i < enemiesFish.Count; i++)
        {
            var enemy = enemiesFish[i];
            if (enemy != null)
            {
                DestroyImmediate(enemy.GameObject);
            }
        }

        enemiesFish.Clear();
        if (parent != null)
        {
            DestroyImmediate(parent.GameObject);
            parent = null;
        }
    }
}
