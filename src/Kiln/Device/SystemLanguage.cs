namespace Kiln;

/// <summary>The language of the device. The numbers are stored in preferences.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    Indonesian = 20,
    Japanese = 22,
    Russian = 30,
    Thai = 36,
    Turkish = 37,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
