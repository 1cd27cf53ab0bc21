namespace Marchlands;

/// <summary>Remembers the system's language, as its number, when it is one of three; otherwise -1.</summary>
public static class LanguageTool
{
    public const string theLanguageKey = "theLanguageKey";
    public const int notInitLanguageValue = -999;

    private const int Unsupported = -1;

    private static readonly SystemLanguage[] lstSupportLanguage =
        [SystemLanguage.Chinese, SystemLanguage.English, SystemLanguage.Japanese];

    /// <summary>The stored language, found out on the first read. Writing one that is not supported changes nothing.</summary>
    public static int theLanguage
    {
        get
        {
            if (theSysLanguage == notInitLanguageValue)
                InitLanguage();
            return theSysLanguage;
        }
        set
        {
            if (lstSupportLanguage.Contains((SystemLanguage)value))
                theSysLanguage = value;
        }
    }

    /// <summary>The preference as it is stored.</summary>
    public static int theSysLanguage
    {
        get => Preferences.GetInt(theLanguageKey, notInitLanguageValue);
        set => Preferences.SetInt(theLanguageKey, value);
    }

    public static void InitLanguage()
    {
        var language = Device.Facts.Language;
        Debugger.Log(">>>>>>>>>>>>>>>>>>>>>> " + language);
        theSysLanguage = lstSupportLanguage.Contains(language) ? (int)language : Unsupported;
    }
}
