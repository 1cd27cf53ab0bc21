using System.Diagnostics;
using Kiln.Lua;

namespace Marchlands;

/// <summary>
/// A development benchmark: runs its script in a state of its own, then times the callbacks that it registered.
/// </summary>
[Publish]
public sealed class RunLua : Component
{
    private const int Rounds = 1_000_000;

    private static Action? _actions;

    [Authored]
    public string Script { get; set; } = "";

    public static void AddAction(Action luaFunc) => _actions += luaFunc;

    protected override void Started()
    {
        LuaMgr.CreateLuaEnv().DoString(Script, nameof(RunLua));
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Rounds; i++)
            _actions?.Invoke();
        Log.Info($"RunLua: {Rounds} calls took {watch.ElapsedMilliseconds} ms");
    }
}
