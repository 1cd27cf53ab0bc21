namespace HalvorMsdk;

/// <summary>The channels that an account can be bound to.</summary>
public static class Channel
{
    public const int BIND_QQ = 2001;
    public const int BIND_WECHAT = 2002;
}
