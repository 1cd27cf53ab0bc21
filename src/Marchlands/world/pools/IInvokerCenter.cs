namespace Marchlands;

/// <summary>Runs commands, at once or from a queue.</summary>
public interface IInvokerCenter
{
    void ExecuteCommand(ICommand? command);

    void AddCommand(ICommand? command);

    void ExecuteNextCommand();

    void ClearCommand();
}
