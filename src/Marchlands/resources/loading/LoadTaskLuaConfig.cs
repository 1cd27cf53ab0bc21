/*
 * Takes its settings from a script table, then only waits: it reads no file itself and holds the
 * queue until loadDone is set.
 */
using Assets.Script.Load;
using Kiln.Lua;

namespace Marchlands;

/// <summary>A task for a configuration that a script table describes; its user sets <see cref="loadDone"/>.</summary>
public class LoadTaskLuaConfig : LoadTaskBase
{
    public bool loadDone;
    public int delay;

    protected LuaTable? _luaConfigSelf;
    protected string _fileName = "";
    protected bool _keyIsNum;

    public void Init(LuaTable config)
    {
        _luaConfigSelf = config;
        if (config.Get<object>("fileName") is string fileName)
            _fileName = fileName;
        // Only the text "true" counts; a boolean true gives false.
        _keyIsNum = config.Get<object>("keyIsNum") is "true";
    }

    public override void StartTask()
    {
        loadDone = false;
        delay = 0;
    }

    public override void UpdateTask()
    {
        // Updates count only once loadDone is set: the first makes delay 1 and waits, the second
        // makes it 2 and ends the task.
        if (!loadDone || ++delay < UpdatesAfterDone)
            return;

        loadDone = false;
        delay = 0;
        EndTask();
    }
}
