namespace HalvorMsdk;

/// <summary>The language codes that the SDK understands.</summary>
public static class Language
{
    public const int DEFAULT = 0;
    public const int TRADITIONAL_CHINESE = 1;
    public const int ENGLISH = 2;
    public const int SIMPLIFIED_CHINESE = 3;
    public const int VN = 8;
}
