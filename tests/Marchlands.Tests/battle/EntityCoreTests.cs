/*
 * Checks the entity factory, the message dispatcher and the attribute list without a battle around
 * them. Probe entities write what happens to them into the shared _events list, so the tests can
 * compare both the events and their order. Time moves only when a test calls OnUpdate on the
 * factory or the dispatcher itself.
 */
namespace Marchlands.Tests;

public sealed class EntityCoreTests : ClientTest
{
    private readonly List<string> _events = [];

    public EntityCoreTests()
    {
        TimeScaleMgr.CreateInstance();
        ModelTimerMgr.CreateInstance();
    }

    private static BattleEntityFactory Factory => BattleEntityFactory.Instance;

    [Fact]
    public void Every_entity_leaves_exactly_once_and_takes_its_children_along()
    {
        Probe parent = NewProbe(), child = NewProbe();
        parent.InsertChild(child.Id);
        Factory.OnUpdate(0f);
        // Created after the update and destroyed before the next, so the factory has never stepped
        // it. DestroyEntity answers false for it, yet its OnDestroy still runs.
        Probe stillborn = NewProbe();
        _events.Clear();

        Assert.False(Factory.DestroyEntity(stillborn.Id));
        Assert.True(Factory.DestroyEntity(parent.Id));
        Factory.DestroyEntity(parent.Id);
        Factory.OnUpdate(0f);

        // Ids count up from 5000 in order of creation: parent, child, stillborn. The second
        // destruction of the parent adds no line.
        Assert.Equal(["5002 leaves", "5000 leaves", "5001 leaves"], _events);
        Assert.Equal(0, Factory.Count);
        Assert.Equal(0, GameFramework.EventSystem.GameEventMgr.Instance.HandlerCount);
    }

    [Fact]
    public void A_message_arrives_at_once_or_when_its_delay_has_been_counted()
    {
        Probe probe = NewProbe();
        EntityMessageDispatcher dispatcher = EntityMessageDispatcher.Instance;
        dispatcher.SendMessage("late", 0, probe.Id, 1f);
        // No probe has id 1, so this message has to vanish without an error.
        dispatcher.SendMessage("lost", 0, 1, 1f);
        dispatcher.SendMessage("now", 0, probe.Id);

        dispatcher.OnUpdate(1f);
        Assert.Equal(["5000 gets now"], _events);
        // The update that uses up the delay does not deliver yet; the next one does, even at 0 s.
        // The 5 s update shows that the message is not repeated.
        dispatcher.OnUpdate(0f);
        dispatcher.OnUpdate(5f);
        Assert.Equal(["5000 gets now", "5000 gets late"], _events);
    }

    [Fact]
    public void Attributes_convert_on_reading_and_refuse_bad_additions()
    {
        var attributes = new GameAttrList();
        attributes.AddAttr("speed", GameAttr.TypeFloat, 2.5f);
        // The second value is refused and the first stays, so 2.5 reads as the integer 2.
        attributes.AddInt("speed", 9);
        attributes.AddAttr("odd", 8, 1);

        Assert.Equal((2, "float_speed_2.5"), (attributes["speed"]!.IntVal, attributes["speed"]!.ToString()));
        Assert.Null(attributes["odd"]);
        Assert.Equal(["AddAttr Error speed is already Added", "AddAttr Error odd 8 1"], LogLines);
    }

    private Probe NewProbe()
    {
        Probe probe = Factory.CreateBtEntity<Probe>(TimeModel.SlgBattle);
        // Handed over after creation, so whatever is logged before this line stays out of the
        // shared list.
        probe.Events = _events;
        return probe;
    }

    private sealed class Probe : BattleEntity
    {
        public List<string> Events = [];

        public override void OnUpdate(float deltaTime) => Events.Add($"{Id} steps");

        public override bool HandleMessage(MessageBody body)
        {
            Events.Add($"{Id} gets {body.msgId}");
            return true;
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            // Noted before the children are destroyed, which puts a parent ahead of its children
            // in the list.
            Events.Add($"{Id} leaves");
            DestroyChildren();
        }
    }
}
