using GameFramework.EventSystem;
using Kiln.Lua;
using Kiln.Ui;
using Marchlands;
using QuickKiln;

namespace Sample.Demo;

/// <summary>Counts what a running client holds, by kind.</summary>
internal static class Census
{
    // A chain of references that crosses between the two heaps loses one link at each collection.
    private const int Collections = 4;

    public static Dictionary<string, int> Take()
    {
        LuaState lua = LuaMgr.Instance.GetLuaEnv()!;
        for (int i = 0; i < Collections; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            lua.Collect();

            // What only waits for the next sweep is no leak.
            ResMgr.Instance.ImmediatelyUnload();
        }

        return new Dictionary<string, int>
        {
            ["lua_references"] = lua.ReferenceCount,
            ["timers"] = Engine.Current.ScheduledCount + UiTimers.Count + LuaTimerMgr.Instance.Count
                + Enum.GetValues<TimeModel>().Sum(ModelTimerMgr.Instance.CountOf),
            ["handlers"] = GameEventMgr.Instance.HandlerCount + GameDriver.Lua<int>("require('Core.Events').Count()"),
            ["tweens"] = Tween.ActiveCount,
            ["bundles"] = Bundle.OpenCount,
            ["scene_objects"] = Scenes.AllRoots().Sum(SizeOf),
            ["ui_objects"] = SizeOf(UiRoot.Current),
        };
    }

    private static int SizeOf(SceneObject node) => 1 + node.Children.Sum(SizeOf);

    private static int SizeOf(UiObject ui) =>
        1 + (ui is UiComponent parent ? Enumerable.Range(0, parent.ChildCount).Sum(i => SizeOf(parent.ChildAt(i))) : 0);
}
