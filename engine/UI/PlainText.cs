namespace Shoal;

/// <summary>The engine's plain text: one colour, one size, lines broken only at line breaks.</summary>
public sealed class PlainText : TextGraphic
{
}
