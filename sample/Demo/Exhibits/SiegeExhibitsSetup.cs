using GameFramework.EventSystem;
using Marchlands;

namespace Sample.Demo;

/// <summary>Publishes <see cref="SiegeExhibits"/> whenever a siege loads, since every reset makes a new Lua VM.</summary>
internal sealed class SiegeExhibitsSetup : ISampleSetup
{
    public void Attach(SampleServers servers) => GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, () =>
    {
        if (SiegeLogic.Exists)
            LuaMgr.Instance.GetLuaEnv()?.Publish(typeof(SiegeExhibits));
    });
}
