using System.Globalization;
using System.Text.Json;
using Kiln.Lua;

namespace Marchlands;

/// <summary>The built-in texts of the start-up screens, in the player's language, by <see cref="LangStr"/>.</summary>
[Publish]
public sealed class InitLang : Singleton<InitLang>
{
    /// <summary>The preference in which the scripts store the key of the player's choice, as text.</summary>
    public const string LanguagePreference = "gameLanguage";

    private readonly int _defaultLang = 1;

    private readonly Dictionary<int, LangInfo> _dicLangFile = new()
    {
        [1] = new("en", [SystemLanguage.English], 2),
        [2] = new("zh-TW", [SystemLanguage.ChineseTraditional], 1),
        [3] = new("zh-CN", [SystemLanguage.Chinese, SystemLanguage.ChineseSimplified], 3),
        [4] = new("RU", [SystemLanguage.Russian]),
        [5] = new("ID", [SystemLanguage.Indonesian]),
        [6] = new("TH", [SystemLanguage.Thai]),
        [7] = new("TR", [SystemLanguage.Turkish]),
        [8] = new("VN", [SystemLanguage.Vietnamese], 8),
    };

    private Dictionary<string, string?> _dicInitLang = [];

    /// <summary>Loads the current language's texts. Without a readable file the keys show in their place.</summary>
    public void Init()
    {
        string path = "InitLang/InitLang_" + GetCurLangExt();
        _dicInitLang = [];
        if (ResourceFolder.Load<TextAsset>(path) is not { } file)
        {
            Log.Error($"The language file {path} is missing.");
            return;
        }

        try
        {
            _dicInitLang = JsonSerializer.Deserialize<Dictionary<string, string?>>(file.Text)
                           ?? throw new JsonException("It is null.");
        }
        catch (JsonException error)
        {
            Log.Error($"The language file {path} is not a JSON object of texts: {error.Message}");
        }
    }

    /// <summary>The key's text; the key itself when it has none.</summary>
    public string Lang(string key) => _dicInitLang.GetValueOrDefault(key) ?? key;

    public string GetCurLangExt() => _dicLangFile[GetCurLangIndex()].FileExt;

    /// <summary>The key of the player's choice, else of the system's language, else of English.</summary>
    public int GetCurLangIndex()
    {
        if (int.TryParse(Preferences.GetText(LanguagePreference), CultureInfo.InvariantCulture, out int chosen) &&
            _dicLangFile.ContainsKey(chosen))
            return chosen;

        foreach (var (key, info) in _dicLangFile)
        {
            if (info.Langs.Contains(Device.Facts.Language))
                return key;
        }

        return _defaultLang;
    }

    public int GetSdkLanguage() => _dicLangFile[GetCurLangIndex()].SdkLanguage;

    /// <summary>A language: its file suffix, the system languages that select it, and the platform SDK's code for it.</summary>
    public sealed record LangInfo(string FileExt, SystemLanguage[] Langs, int SdkLanguage = 0);
}
