namespace ReefRush;

/// <summary>Why the SDK could not load or show an ad.</summary>
public sealed record AdError(string Code, string Message);
