namespace Kiln.Lua;

/// <summary>A native function as scripts call it: reads its arguments, pushes its results and returns their number.</summary>
internal delegate int LuaCallback(LuaStack stack);
