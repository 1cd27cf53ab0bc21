namespace GameFramework;

/// <summary>One frame from the game server.</summary>
/// <param name="Rt">The result code; 1 is success.</param>
public readonly record struct RecvMsgData(ushort MsgId, int MsgIndex, ushort Rt, byte[] MsgBody);
