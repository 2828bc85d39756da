namespace ReefRush.Desktop.Rendering;

/// <summary>A shader the game cannot draw without is missing, did not compile, or lacks a uniform it needs.</summary>
internal sealed class ShaderLoadException(string message) : Exception(message);
