namespace Shoal;

/// <summary>Where a sequence's timeline cursor stands relative to one of its items.</summary>
internal enum SequenceItemState
{
    Before,
    Inside,
    After,
}
