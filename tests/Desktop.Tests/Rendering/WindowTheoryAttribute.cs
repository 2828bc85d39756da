namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>A table of window tests, skipped as <see cref="WindowFactAttribute"/> is when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowFactAttribute.HasDisplay && Environment.GetEnvironmentVariable(WindowFactAttribute.RequireDisplayVariable) != "1")
        {
            Skip = $"No display to open a window on (set DISPLAY, or {WindowFactAttribute.RequireDisplayVariable}=1 to fail instead).";
        }
    }
}
