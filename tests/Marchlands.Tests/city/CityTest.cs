/*
 * Logs in and replaces the scripts' city callbacks with spies, so that tests can check what the
 * city reports without the real scripts reacting to it.
 */
using Kiln.Lua;

namespace Marchlands.Tests;

/// <summary>A test in the sample's city, whose scripts only note what they are told.</summary>
public abstract class CityTest : RunningClientTest
{
    protected CityTest()
    {
        LogIn();
        Spy("BuildingLoadFinish", "InnerCityLuaMgr_OnClick", "InnerCityLuaMgr_OnClickArea", "InnerCityLuaMgr_OnClickPerson",
            "DispatchEvent");
    }

    protected static InnerCityMgr Manager => InnerCityMgr.Instance;

    protected static SceneObject Node(string path) => GameMain.Instance.VirtualScene!.Find("CityScene/City")!.Find(path)!;

    protected static string ChildrenOf(string path) => string.Join(' ', Node(path).Children.Select(child => child.Name));

    protected static LuaTable Table(string source) => Lua<LuaTable>(source)!;

    /// <summary>
    /// Compares by distance, since positions that were computed rarely match exactly.
    /// </summary>
    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    /// <summary>
    /// Lets half a second pass for loads in progress instead of waiting for a signal.
    /// </summary>
    protected void FinishLoads() => Pass(0.5f);
}
