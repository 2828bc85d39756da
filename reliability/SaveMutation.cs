namespace ReefRush.Reliability;

/// <summary>The kinds of damage done to a saved game's text.</summary>
internal enum SaveMutation
{
    Truncated,
    ByteFlipped,
    LoneSurrogateKey,
    LoneSurrogateValue,
    RenamedKey,
    MissingKey,
    UnknownKey,
    OutOfRange,
    WrongType,
    Huge,

    /// <summary>The store's file itself cut short or with bits flipped; the saved text as it was.</summary>
    StoreFile,

    /// <summary>The encrypted store's key file damaged; the saved text as it was.</summary>
    KeyFile,

    /// <summary>One entry of the encrypted store damaged; the saved text as it was.</summary>
    SecureEntry,
}
