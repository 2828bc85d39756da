namespace ReefRush;

/// <summary>
/// What the player is told about a saved game that was repaired or started over: which words, and
/// the path of its copy (or why none could be kept). Kept apart from its words so that it reads in
/// the language in use whenever it is shown.
/// </summary>
internal sealed record SavedGameNotice(string TextKey, string Where)
{
    public static SavedGameNotice Reset(bool kept, string where) =>
        new(kept ? TextKeys.NoticeSaveReset : TextKeys.NoticeSaveResetNoCopy, where);

    public static SavedGameNotice Repaired(bool kept, string where) =>
        new(kept ? TextKeys.NoticeSaveRepaired : TextKeys.NoticeSaveRepairedNoCopy, where);

    public string Text => Texts.Format(TextKey, Where);
}
