/*
 * Checks the state machine's order of calls, its refusals and its global state. Every state notes
 * its calls in the test's shared list, which the constructor clears after entering state 0, so
 * each test begins from there with an empty record.
 */
namespace Marchlands.Tests;

public sealed class NStateMachineTests : ClientTest
{
    private const int Global = 3;
    private const int Redirecting = 4;

    private readonly NStateMachine<NStateMachineTests> _machine;
    private readonly List<string> _calls = [];

    public NStateMachineTests()
    {
        // Index 2 holds null and index 9 lies outside the array; a change to either is ignored,
        // and the previous state stays -1.
        _machine = new(this, [new State(0), new State(1), null, new State(Global), new State(Redirecting)], Global);
        _machine.ChangeState(0, false);
        _calls.Clear();
    }

    /// <summary>
    /// Changing to the current state enters it again without an exit, unless returnSame is set. In
    /// the redirecting case the inner change finishes within Enter, and the outer one then runs the
    /// state that is now current, so run1 appears twice.
    /// </summary>
    [Theory]
    [InlineData(1, false, "exit0 enter1 run1", 0)]
    [InlineData(0, false, "enter0 run0", 0)]
    [InlineData(0, true, "", -1)]
    [InlineData(2, false, "", -1)]
    [InlineData(9, false, "", -1)]
    [InlineData(Redirecting, false, "exit0 enter4 exit4 enter1 run1 run1", Redirecting)]
    public void AChangeRunsTheStatesInOrder(int target, bool returnSame, string calls, int previous)
    {
        _machine.ChangeState(target, returnSame);

        Assert.Equal(calls, string.Join(' ', _calls));
        Assert.Equal(previous, _machine.PreviousState);
    }

    [Fact]
    public void TheGlobalStateComesFirst()
    {
        _machine.OnUpdate();
        Assert.True(_machine.OnHandleMessage(new MessageBody { receiveId = Global }));
        Assert.True(_machine.OnHandleMessage(new MessageBody { receiveId = 0 }));

        // The global state handles the first message, which ends there. It declines the second,
        // which then goes on to state 0.
        Assert.Equal("run3 run0 message3 message3 message0", string.Join(' ', _calls));
    }

    private sealed class State(int id) : NState<NStateMachineTests>
    {
        public void Enter(NStateMachineTests owner, params object[] args)
        {
            owner._calls.Add("enter" + id);
            if (id == Redirecting)
                owner._machine.ChangeState(1, false);
        }

        public void Execute(NStateMachineTests owner, params object[] args) => owner._calls.Add("run" + id);

        public void Exit(NStateMachineTests owner, params object[] args) => owner._calls.Add("exit" + id);

        public bool OnMessage(NStateMachineTests owner, MessageBody message)
        {
            owner._calls.Add("message" + id);
            return message.receiveId == id;
        }
    }
}
