/*
 * Checks the event bus: which handlers a raise reaches, what a failing handler does to the others,
 * and how changes made during a raise take effect. Handlers append marks to one shared string, so
 * its content shows both who ran and in what order.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class GameEventMgrTests : ClientTest
{
    private const GameEventType Id = GameEventType.SOLDIER_DEADDONE;

    private readonly GameEventMgr _bus = new();
    private string _calls = "";

    /// <summary>
    /// The int handler takes 7, the three-argument one takes (1, 2, true), and the plain one the
    /// empty raise. The text, the pair and the three ints match no signature and are dropped
    /// silently.
    /// </summary>
    [Fact]
    public void ARaiseReachesOnlyHandlersOfItsOwnArguments()
    {
        _bus.AddEvent(Id, First);
        _bus.AddEvent<int>(Id, id => _calls += id);
        _bus.AddEvent<int, int, bool>(Id, (a, b, c) => _calls += $"({a},{b},{c})");

        _bus.TriggerEvent(Id, 7);
        _bus.TriggerEvent(Id, "text");
        _bus.TriggerEvent(Id, 1, 2);
        _bus.TriggerEvent(Id, 1, 2, 3);
        _bus.TriggerEvent(Id, 1, 2, true);
        _bus.TriggerEvent(Id);

        Assert.Equal("7(1,2,True)1", _calls);
        Assert.Throws<InvalidOperationException>(() => _bus.AddEvent<string>(Id, _ => { }));
    }

    /// <summary>
    /// Of the two registrations of First, removal takes the earlier, so Third runs before the one
    /// that is left: "31".
    /// </summary>
    [Fact]
    public void AFailingHandlerIsLoggedAndEachRegistrationCounts()
    {
        _bus.AddEvent(Id, First);
        _bus.AddEvent(Id, () => throw new InvalidOperationException("boom"));
        _bus.AddEvent(Id, Third);
        _bus.AddEvent(Id, First);
        _bus.RemoveEvent(Id, First);

        _bus.TriggerEvent(Id);

        Assert.Equal("31", _calls);
        ExpectError("GameEventMgr.TriggerEvent Error:");
    }

    /// <summary>
    /// In the first raise Third is removed before its turn, and the newly added First has to wait.
    /// The second raise runs that First once, though another is added meanwhile.
    /// </summary>
    [Fact]
    public void TheWalkFollowsChangesMadeDuringTheRaise()
    {
        _bus.AddEvent(Id, Leave);
        _bus.AddEvent(Id, () =>
        {
            _bus.RemoveEvent(Id, Third);
            _bus.AddEvent(Id, First);
        });
        _bus.AddEvent(Id, Third);

        _bus.TriggerEvent(Id);
        Assert.Equal("", _calls);
        _bus.TriggerEvent(Id);
        Assert.Equal("1", _calls);
    }

    private void First() => _calls += "1";

    private void Third() => _calls += "3";

    private void Leave() => _bus.RemoveEvent(Id, Leave);
}
