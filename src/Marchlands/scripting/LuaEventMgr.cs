namespace Marchlands;

/// <summary>Lets native code listen and speak on the event bus that the scripts keep.</summary>
public sealed class LuaEventMgr : Singleton<LuaEventMgr>
{
    public delegate void EventDelegate(object? param);

    public void AddEventListener(LuaEventType eventType, EventDelegate eventDelegate) =>
        LuaMgr.Instance.VoidCallFunc("AddGameEventListener", (int)eventType, eventDelegate);

    public void RemoveEventListener(LuaEventType eventType, EventDelegate eventDelegate) =>
        LuaMgr.Instance.VoidCallFunc("RemoveGameEventListener", (int)eventType, eventDelegate);

    public void DispatchLuaEvent(LuaEventType eventId, string? param1) =>
        LuaMgr.Instance.VoidCallFunc("DispatchEvent", (int)eventId, param1);
}
