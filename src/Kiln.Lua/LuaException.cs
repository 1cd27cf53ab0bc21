namespace Kiln.Lua;

/// <summary>A script error, with file, line and traceback. A native exception that caused it is the inner one.</summary>
public sealed class LuaException(string message, Exception? cause = null) : Exception(message, cause);
