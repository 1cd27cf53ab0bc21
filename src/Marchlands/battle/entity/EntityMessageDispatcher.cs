namespace Marchlands;

/// <summary>Carries named messages between entities, at once or after a delay.</summary>
public sealed class EntityMessageDispatcher : Singleton<EntityMessageDispatcher>
{
    private const int PoolCapacity = 10;

    private readonly List<MessageBody> m_lisMessage = [];
    private readonly List<MessageBody> m_lisDel = [];
    private readonly ObjPool<MessageBody> msgPool = new(ObjPoolName.MessageBody, PoolCapacity);
    private TimeModel m_timeModel;
    private float m_fTimeScale = 1f;

    public TimeModel ETimeModel => m_timeModel;

    /// <summary>The model's scale as it was at <see cref="Init"/>; later changes do not reach the dispatcher.</summary>
    public float TScale => m_fTimeScale;

    public void Init(TimeModel tmodel) => (m_timeModel, m_fTimeScale) = (tmodel, TimeScaleMgr.Instance.GetTS(tmodel));

    /// <summary>Without a delay the receiver handles the message inside this call.</summary>
    public void SendMessage(string? msgId, int senderId, int receiverId, float delay = 0f, object[]? args = null)
    {
        MessageBody body = msgPool.Pop();
        (body.msgId, body.senderId, body.receiveId) = (msgId, senderId, receiverId);
        (body.delay, body.args, body.passTime) = (delay, args, 0f);
        if (delay > 0f)
        {
            m_lisMessage.Add(body);
            return;
        }

        Deliver(body);
        msgPool.Push(body);
    }

    // Hot path.
    public void OnUpdate(float deltaTime)
    {
        // What a handler queues is visited in the same walk.
        for (int i = 0; i < m_lisMessage.Count; i++)
        {
            MessageBody body = m_lisMessage[i];
            if (body.passTime < body.delay)
            {
                body.passTime += TScale * deltaTime;
                continue;
            }

            Log.Guard(Deliver, body);
            m_lisDel.Add(body);
        }

        foreach (MessageBody body in m_lisDel)
        {
            msgPool.Push(body);
            m_lisMessage.Remove(body);
        }

        m_lisDel.Clear();
    }

    private static void Deliver(MessageBody body) =>
        BattleEntityFactory.Instance.GetBtEntity(body.receiveId)?.HandleMessage(body);
}
