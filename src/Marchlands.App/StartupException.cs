namespace Marchlands.App;

/// <summary>The game cannot start, for a reason that the player can mend. The message is one line that says how.</summary>
public sealed class StartupException(string message) : Exception(message);
