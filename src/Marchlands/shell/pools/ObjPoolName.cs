namespace Marchlands;

/// <summary>The names of the client's <see cref="ObjPool{T}"/> pools.</summary>
public static class ObjPoolName
{
    public const string MessageBody = "MessageBody";
    public const string TimerVo = "TimerVo";
    public const string SpObj = "SpObj";
    public const string BulletObj = "BulletObj";
    public const string SiegeHudPool = "SiegeHudPool";
    public const string PendingShot = "PendingShot";
}
