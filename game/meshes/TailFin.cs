namespace ReefRush;

/// <summary>The shape of a fish's tail fin.</summary>
public enum TailFin
{
    Round,
    Fan,
    Forked,
    Crescent,
}
