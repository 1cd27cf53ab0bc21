namespace Marchlands;

/// <summary>A message from one battle entity to another.</summary>
public sealed class MessageBody : ObjPoolItem
{
    public string? msgId;
    public int senderId;
    public int receiveId;

    /// <summary>Scaled seconds until it is delivered.</summary>
    public float delay;

    public object[]? args;

    /// <summary>Scaled seconds waited so far.</summary>
    public float passTime;

    public void PushBack()
    {
        msgId = null;
        args = null;
        senderId = receiveId = 0;
        delay = passTime = 0;
    }

    public void OnClear()
    {
    }
}
