namespace Marchlands;

/// <summary>A state that does nothing; the states of the battle entities override what they need.</summary>
public abstract class EntityState<T> : NState<T>
{
    public virtual void Enter(T owner, params object[] args)
    {
    }

    public virtual void Execute(T owner, params object[] args)
    {
    }

    public virtual void Exit(T owner, params object[] args)
    {
    }

    public virtual bool OnMessage(T owner, MessageBody message) => false;
}
