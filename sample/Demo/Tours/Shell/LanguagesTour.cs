using Marchlands;

namespace Sample.Demo;

/// <summary>The start panel and a message box in each of the eight languages.</summary>
internal sealed class LanguagesTour : Tour
{
    private static readonly (SystemLanguage System, string Suffix, string Retry)[] Languages =
    [
        (SystemLanguage.English, "en", "Retry"),
        (SystemLanguage.ChineseTraditional, "zh-TW", "重試"),
        (SystemLanguage.ChineseSimplified, "zh-CN", "重试"),
        (SystemLanguage.Russian, "RU", "Повторить"),
        (SystemLanguage.Indonesian, "ID", "Coba lagi"),
        (SystemLanguage.Thai, "TH", "ลองใหม่"),
        (SystemLanguage.Turkish, "TR", "Yeniden dene"),
        (SystemLanguage.Vietnamese, "VN", "Thử lại"),
    ];

    protected override void Play()
    {
        foreach (var (language, suffix, retry) in Languages)
        {
            Step($"{language}: without a network, the start panel shows a message box");
            Facts.Language = language;
            Facts.Reachability = Reachability.None;
            StartClient();
            ExpectEqual(retry, TextOf("MessageBoxPanel/BtnOK"), "the button's title");
            ExpectEqual(suffix, InitLang.Instance.GetCurLangExt(), "the language");
            Frames(2);
            Shot(suffix);
            ExpectEveryTextCanBeDrawn();
        }

        Step("With the network back, a retry goes on to the login");
        Facts.Reachability = Reachability.LocalNetwork;
        Click("MessageBoxPanel/BtnOK");
        ReachLogin();
    }

    private static void ExpectEveryTextCanBeDrawn()
    {
        foreach (string key in typeof(LangStr).GetFields().Select(field => field.Name))
        {
            string text = InitLang.Instance.Lang(key);
            Expect(text != key || key is LangStr.Cancel or LangStr.Retry or LangStr.Quit, $"\"{key}\" has a text");
            Expect(!new TextLayout { Text = text }.HasMissingGlyphs, $"the fonts can draw \"{text}\"");
        }
    }
}
