using Kiln.Lua;

namespace Marchlands;

/// <summary>Destroys its object after some seconds of the engine's clock, which no time model stretches.</summary>
public sealed class EffAutoDestroy : Component
{
    private LuaFunction? luafunc;
    private LuaTable? lua;
    private Action? func;
    private float duration;
    private double initTime;
    private bool mb_work;

    /// <summary>Starts counting; at the end the function is called with the table.</summary>
    public void Init(LuaFunction? function, LuaTable? table, float seconds)
    {
        (luafunc, lua) = (function, table);
        Begin(seconds);
    }

    public void Init(Action? callback, float seconds)
    {
        func = callback;
        Begin(seconds);
    }

    protected override void Tick()
    {
        if (!mb_work || Clock.Time - initTime < duration)
            return;
        mb_work = false;

        // The object lasts to the end of the frame, and so goes even if a callback throws.
        Node.Destroy();
        luafunc?.Call(lua);
        func?.Invoke();
    }

    private void Begin(float seconds) => (duration, initTime, mb_work) = (seconds, Clock.Time, true);
}
