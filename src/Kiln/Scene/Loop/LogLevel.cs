namespace Kiln;

/// <summary>How serious a console line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
