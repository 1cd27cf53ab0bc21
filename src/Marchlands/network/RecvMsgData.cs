namespace GameFramework;

/// <summary>One frame from the game server.</summary>
/// <param name="Rt">The result code; 1 is success.</param>
/// <param name="MsgBody">Valid until the frame has been dispatched: a received body lies in a block that is then reused.</param>
public readonly record struct RecvMsgData(ushort MsgId, int MsgIndex, ushort Rt, ReadOnlyMemory<byte> MsgBody)
{
    /// <summary>A pooled block that no later frame uses; it goes back to the pool when this frame's turn comes.</summary>
    internal byte[]? SpentBlock { get; init; }
}
