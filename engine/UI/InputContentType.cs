namespace Shoal;

/// <summary>Which typed characters an input field keeps.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign allowed as the first character.</summary>
    IntegerNumber,
}
