using Kiln.Lua;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>A client test whose scripts are a few lines of its own, read from the development folder.</summary>
public abstract class ScriptedTest : ClientTest
{
    protected static LuaState State => LuaMgr.Instance.GetLuaEnv()!;

    protected void WriteScript(string fileName, string source)
    {
        string path = Path.Combine(PackageFolder, "_LuaScripts", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, source);
    }

    protected void CopySampleScripts()
    {
        string sources = Path.Combine(SampleContent.SourceFolder, "Lua");
        foreach (string file in Directory.EnumerateFiles(sources, "*.lua", SearchOption.AllDirectories))
            WriteScript(Path.GetRelativePath(sources, file), File.ReadAllText(file));
    }

    /// <summary>Starts the scripts with this source as their first.</summary>
    protected void StartScripts(string source = "")
    {
        WriteScript("GameStart.lua", "function GameInit() end " + source);
        LuaMgr.Instance.Init();
    }

    protected static T? Lua<T>(string expression) => State.Evaluate<T>("return " + expression);
}
