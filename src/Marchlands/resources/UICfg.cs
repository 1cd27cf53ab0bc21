using Kiln.Lua;

namespace QuickKiln;

/// <summary>A UI package's name and the name of its bundle.</summary>
[Publish]
public record struct UICfg(string pkg, string path);
