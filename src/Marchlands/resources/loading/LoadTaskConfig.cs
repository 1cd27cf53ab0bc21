/*
 * Holds the settings, row buffers and progress counters of a queued task that reads a
 * configuration file. Starting, updating and the load hooks do nothing here, so a derived class
 * supplies the reading. It must also call EndTask when done, since the queue waits on this task
 * until then.
 */
using System.Collections;
using Assets.Script.Load;

namespace Marchlands;

/// <summary>A base for tasks that read a configuration file a number of lines a frame.</summary>
public class LoadTaskConfig(string fileName = "", bool framesLoad = false) : LoadTaskBase
{
    private const int DefaultFrameLoadLines = 150;

    protected string _fileName = fileName;
    protected bool _framesLoad = framesLoad;
    protected Hashtable m_tbCsvTable = [];
    protected List<string> _lines = [];
    protected List<string> _propNames = [];
    protected int _readLine;
    protected bool _loadDone;
    protected int _delay;
    protected int _frameLoadLines = DefaultFrameLoadLines;

    public void SetFrameLoadLines(int lines) => _frameLoadLines = lines;

    public void SetIsFrameLoad(bool framesLoad) => _framesLoad = framesLoad;

    public override void StartTask()
    {
    }

    public override void UpdateTask()
    {
    }

    public override void EndTask()
    {
        // The reset comes before the base call, which starts the next task before it returns.
        _loadDone = false;
        _readLine = 0;
        _delay = 0;
        m_tbCsvTable.Clear();
        _propNames.Clear();
        base.EndTask();
    }

    public virtual void LoadDoneConfig()
    {
    }

    public virtual void PreLoadConfig()
    {
    }

    public virtual void LoadDoneConfigLine(Hashtable line)
    {
    }

    public virtual void PostLoadConfig()
    {
    }
}
