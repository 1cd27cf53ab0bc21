namespace Marchlands;

/// <summary>A state machine over an array of states, with an optional global state that runs before the current one.</summary>
public class NStateMachine<T>(T owner, NState<T>?[] states, int gloabState)
{
    public const int NoState = -1;

    private readonly T m_pOwner = owner;
    private int m_sCurrentState = NoState;
    private int m_sPreviousState = NoState;
    private readonly int m_sGloabState = gloabState;
    private readonly NState<T>?[] m_dicStates = states;

    public int CurrentState => m_sCurrentState;

    public int PreviousState => m_sPreviousState;

    public int GloabState => m_sGloabState;

    public void OnUpdate()
    {
        StateAt(m_sGloabState)?.Execute(m_pOwner);
        StateAt(m_sCurrentState)?.Execute(m_pOwner);
    }

    /// <summary>Runs Exit, Enter and one Execute. With <paramref name="returnSame"/> no state is re-entered.</summary>
    public void ChangeState(int newState, bool returnSame, params object[] args)
    {
        if (StateAt(newState) is null)
        {
            Debugger.Log("Don't have state: " + newState);
            return;
        }

        if (returnSame && newState == m_sCurrentState)
            return;

        int oldState = m_sCurrentState;
        m_sPreviousState = oldState;
        m_sCurrentState = newState;
        if (oldState != newState)
            StateAt(oldState)?.Exit(m_pOwner, args);

        // The current state is read anew each time: a change made inside Exit or Enter redirects what follows.
        StateAt(m_sCurrentState)?.Enter(m_pOwner, args);
        StateAt(m_sCurrentState)?.Execute(m_pOwner);
    }

    public bool OnHandleMessage(MessageBody message) =>
        StateAt(m_sGloabState)?.OnMessage(m_pOwner, message) == true ||
        StateAt(m_sCurrentState)?.OnMessage(m_pOwner, message) == true;

    public void ReturnBackState() => ChangeState(m_sPreviousState, true);

    public bool IsInState(int state) => m_sCurrentState == state;

    private NState<T>? StateAt(int id) => id >= 0 && id < m_dicStates.Length ? m_dicStates[id] : null;
}
