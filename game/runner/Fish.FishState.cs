using Shoal;

namespace ReefRush;

public sealed partial class Fish
{
    /// <summary>One level of the player's fish: its body model and the growth points needed to leave it.</summary>
    [Serializable]
    public sealed class FishState
    {
        public GameObject? fishSkinObject;
        public int state;
        public int needVal;
    }
}
