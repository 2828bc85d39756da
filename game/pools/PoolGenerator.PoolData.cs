namespace ReefRush;

public sealed partial class PoolGenerator
{
    /// <summary>One pool to create: a label, the template to copy and how many copies.</summary>
    [Serializable]
    public sealed class PoolData
    {
        public string name = "";
        public PoolObject? template;
        public int count;
    }
}
