namespace Marchlands;

/// <summary>The queue of draw commands, drained within a budget each frame so that a large map reply never stalls one.</summary>
public sealed class CommandDispather : Singleton<CommandDispather>, IInvokerCenter
{
    /// <summary>The milliseconds after which a frame starts no further command.</summary>
    public const int MaxPerFrameConsumeTime = 10;

    public uint MaxPerFrameCostTime = 10;

    private readonly Queue<ICommand> _commands = new();
    private float _perFrameCostTime;

    public void AddCommand(ICommand? command)
    {
        if (command is not null)
            _commands.Enqueue(command);
    }

    public void AddDrawObjectCommand(WorldObjectBase? worldObject) => AddCommand(DrawObjectCmd.Pool.GetItem(worldObject));

    public void ExecuteCommand(ICommand? command) => command?.Execute();

    public void DrawObject(WorldObjectBase? worldObject) => worldObject?.InstanceGObj();

    public void OnWorldUpdate() => ExecuteNextCommand();

    /// <summary>Runs the oldest commands until the frame's cost or time is used up. One that fails is logged.</summary>
    public void ExecuteNextCommand()
    {
        var clock = Clock.Provider;
        long started = clock.GetTimestamp();
        _perFrameCostTime = 0;
        while (_commands.Count > 0 && _perFrameCostTime < MaxPerFrameCostTime
            && clock.GetElapsedTime(started).TotalMilliseconds < MaxPerFrameConsumeTime)
        {
            try
            {
                _perFrameCostTime += _commands.Dequeue().Execute();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public void ClearCommand()
    {
        _commands.Clear();
        DrawObjectCmd.Pool.ClearPool();
    }
}
