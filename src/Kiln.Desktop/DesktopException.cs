namespace Kiln.Desktop;

/// <summary>The machine cannot show the window. The message is one plain line that says what to do.</summary>
public sealed class DesktopException(string message) : Exception(message);
