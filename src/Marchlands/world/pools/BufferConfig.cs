namespace Marchlands;

/// <summary>How a pool buffer parks its objects and when it gives them up.</summary>
/// <param name="LoopCheckCdTime">The seconds between two checks for idle objects.</param>
/// <param name="InactiveTimeMax">The seconds that an object may stay parked.</param>
/// <param name="PerFrameDisposeCountMax">A check destroys at most one object more than this.</param>
/// <param name="RecoverWorldPos">Where parked objects are put: far out of every camera's view.</param>
public record struct BufferConfig(
    float LoopCheckCdTime, uint InactiveTimeMax, uint PerFrameDisposeCountMax, Vector3 RecoverWorldPos)
{
    public static BufferConfig Default => new(5, 5, 10, new Vector3(1000));
}
