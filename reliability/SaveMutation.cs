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
}
