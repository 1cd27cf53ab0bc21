/*
 * Waits for GameInitComplete before publishing, and does nothing if the script environment is
 * still null when that event fires.
 */
using GameFramework.EventSystem;
using Marchlands;

namespace Sample.Demo;

/// <summary>Publishes <see cref="StoryExhibits"/> once the scripts exist.</summary>
internal sealed class StorySetup : ISampleSetup
{
    public void Attach(SampleServers servers) => GameEventMgr.Instance.AddEvent(
        GameEventType.GameInitComplete, static () => LuaMgr.Instance.GetLuaEnv()?.Publish(typeof(StoryExhibits)));
}
