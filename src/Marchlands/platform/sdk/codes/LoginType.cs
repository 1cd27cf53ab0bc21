namespace HalvorMsdk;

/// <summary>The kinds of account that a login can have.</summary>
public static class LoginType
{
    /// <summary>A guest.</summary>
    public const int FAST = 1;
    public const int FACEBOOK = 3;
    public const int GOOGLE = 4;
    public const int QQ = 6;
    public const int WE_CHAT = 7;
    public const int APPLE = 8;
}
