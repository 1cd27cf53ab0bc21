namespace Kiln.Lua;

/// <summary>Script source, and the file name that errors in it are reported under.</summary>
public readonly record struct LuaChunk(byte[] Source, string FileName);
