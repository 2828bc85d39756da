using Shoal;

namespace ReefRush;

public sealed partial class EnemyFish
{
    /// <summary>The body model an enemy shows at one level.</summary>
    [Serializable]
    public sealed class FishState
    {
        public GameObject? fishSkinObject;
        public int state;
    }
}
