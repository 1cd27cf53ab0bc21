namespace Marchlands;

/// <summary>A state of an <see cref="NStateMachine{T}"/>. States keep no data, so one object serves every owner.</summary>
public interface NState<in T>
{
    void Enter(T owner, params object[] args);

    void Execute(T owner, params object[] args);

    void Exit(T owner, params object[] args);

    /// <summary>True when the state has handled the message.</summary>
    bool OnMessage(T owner, MessageBody message);
}
