using System.Globalization;
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>The language map that the scripts and the UI toolkit share, and the emoji table of rich-text fields.</summary>
public sealed class UIFuncMgr : Singleton<UIFuncMgr>
{
    private const string ElementTextsPath = "Text/UIStringsHash";
    private const byte TextGivenById = 1;
    private const string EmojiPackage = "Emoji";
    private const int EmojiSize = 24;

    private LuaTable? _languageMap;
    private Dictionary<uint, Emoji>? _emojies;

    /// <summary>The emoji by code point, built on first use; null while the package "Emoji" has never been found.</summary>
    public Dictionary<uint, Emoji>? emojis
    {
        get
        {
            if (_emojies is null)
                SetEmoji();
            return _emojies;
        }
    }

    /// <summary>Loads a language across frames, gives the toolkit its element texts and hands the map to "SetLanguage".</summary>
    public void SetStringsSource(string cfgName)
    {
        string path = "Text/" + cfgName;
        ReadBytes(path, path + "不存在", texts =>
            ReadBytes(ElementTextsPath, ElementTextsPath + " 不存在", elements => Apply(path, texts, elements)));
    }

    /// <summary>The text of a decimal text id. Anything else is a literal, in which a written \n breaks the line.</summary>
    public string GetLangByHashCode(string? hashCode)
    {
        if (hashCode is null)
            return "";

        if (_languageMap is null)
        {
            Log.Error("_languageMap == null");
            return "";
        }

        if (uint.TryParse(hashCode, CultureInfo.InvariantCulture, out uint id) && _languageMap.Get<string>(id) is { } text)
            return text;
        return hashCode.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    public void SetEmoji()
    {
        if (UiPackage.FindByName(EmojiPackage) is not { } package)
        {
            Log.Error("Emoji包没找到");
            return;
        }

        _emojies = [];
        foreach (var item in package.Items)
        {
            var digits = item.Name.AsSpan(item.Name.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? 2 : 0);
            if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint codePoint) ||
                !_emojies.TryAdd(codePoint, new Emoji($"ui://{EmojiPackage}/{item.Name}", EmojiSize, EmojiSize)))
                Log.Error($"name:{item.Name} 转化失败");
        }
    }

    /// <summary>Takes the content of the two files. When either is cut short, the language stays as it was.</summary>
    internal void Apply(string path, byte[] languageFile, byte[] elementFile)
    {
        // A reset may have come while the files were being read.
        if (LuaMgr.Instance.CreateLuaTable() is not { } map)
            return;

        try
        {
            ReadTexts(new LanguageFileReader(languageFile), map);
            UiSettings.Translations = ReadElementTexts(new LanguageFileReader(elementFile), map);
        }
        catch (EndOfStreamException error)
        {
            Log.Error($"{path} or {ElementTextsPath} is damaged: {error.Message}");
            return;
        }

        _languageMap = map;
        LuaMgr.Instance.VoidCallFunc("SetLanguage", map);
    }

    private static void ReadBytes(string path, string errorWhenMissing, Action<byte[]> done) =>
        ResFunc.ReadSimpleRes<TextAsset>(null, ResExtType.Bytes, path, null, (file, _) =>
        {
            if (file is not null)
                done(file.Bytes);
            else
                Log.Error(errorWhenMissing);
        });

    private static void ReadTexts(LanguageFileReader file, LuaTable map)
    {
        for (int left = file.ReadUInt16(); left > 0; left--)
            map.Set(file.ReadUInt32(), file.ReadText());
    }

    private static Dictionary<string, Dictionary<string, string>> ReadElementTexts(LanguageFileReader file, LuaTable map)
    {
        var table = new Dictionary<string, Dictionary<string, string>>();
        for (int left = file.ReadUInt16(); left > 0; left--)
        {
            string key = file.ReadText();
            string text = file.ReadByte() == TextGivenById ? TextOrId(map, file.ReadUInt32()) : file.ReadText();
            if (key.Split('-', 2) is not [var item, var element])
                continue;
            if (!table.TryGetValue(item, out var elements))
                table[item] = elements = [];
            elements[element] = text;
        }

        return table;
    }

    private static string TextOrId(LuaTable map, uint id) =>
        map.Get<string>(id) is { Length: > 0 } text ? text : id.ToString(CultureInfo.InvariantCulture);
}
