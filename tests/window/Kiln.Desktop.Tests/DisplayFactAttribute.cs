namespace Kiln.Desktop.Tests;

/// <summary>A test that is skipped where there is no X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() =>
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "There is no display." : null;
}
