namespace ReefRush.Reliability;

/// <summary>Damage done to a whole file of the data folder rather than to the saved game's text.</summary>
internal enum FileDamage
{
    None,

    /// <summary>The store's file cut short or with bits flipped.</summary>
    StoreFile,

    /// <summary>The encrypted store's key file cut short, grown or with bits flipped.</summary>
    KeyFile,

    /// <summary>One stored entry of the encrypted store with bits flipped.</summary>
    SecureEntry,
}
