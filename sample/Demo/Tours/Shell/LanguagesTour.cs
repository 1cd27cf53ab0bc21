/*
 * Starts the client once for each language in the table and looks at four screens: the message box
 * over the start panel, the title screen and the Workshop's gallery. Reachability is None at the
 * start, which brings up the message box, and is then set to LocalNetwork so that the retry can go
 * on to the login. Label faults are gathered in one list through all the languages and judged at
 * the end, whereas a wrong title, a missing text or a missing glyph is checked at once.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>The start panel, a message box, the title screen and the Workshop's gallery in each of the eight languages.</summary>
internal sealed class LanguagesTour : Tour
{
    /// <summary>
    /// Suffix is the exact text, case included, that GetCurLangExt must return, and it also names
    /// the screenshots. Retry is the title expected on the message box's button.
    /// </summary>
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
        // A fault is stored with its language, so one bad label doesn't keep the later languages
        // from being looked at.
        var faults = new List<(SystemLanguage Language, string Fault)>();
        foreach (var (language, suffix, retry) in Languages)
        {
            Step($"{language}: without a network, the start panel shows a message box");
            // The language and the reachability are set before StartClient, as the first panel
            // already depends on both.
            Facts.Language = language;
            Facts.Reachability = Reachability.None;
            StartClient();
            ExpectEqual(retry, TextOf("MessageBoxPanel/BtnOK"), "the button's title");
            ExpectEqual(suffix, InitLang.Instance.GetCurLangExt(), "the language");
            Frames(2);
            Shot(suffix);
            ExpectEveryTextCanBeDrawn();
            faults.AddRange(LabelFaults().Select(fault => (language, fault)));

            Step($"{language}: with the network back, a retry goes on to the title screen");
            // The network must be back before the click, or the retry would meet the same lack of
            // it.
            Facts.Reachability = Reachability.LocalNetwork;
            Click("MessageBoxPanel/BtnOK");
            ReachLogin();
            WaitUntil("the title screen is at rest", () => Find("Login/Menu") is { Alpha: 1 } && Find("Login/Card") is { Alpha: 1 });
            Shot($"{suffix}-title");
            faults.AddRange(LabelFaults().Select(fault => (language, fault)));

            // The other screen whose words change with the language: its element texts come from the language map.
            Step($"{language}: the Workshop's gallery shows the language map's texts");
            RunWorkshopEntry("Shell", "Gallery");
            Pass(0.5f);
            Shot($"{suffix}-gallery");
            faults.AddRange(LabelFaults(WaitFor("Gallery")).Select(fault => (language, fault)));
        }

        Step("In every language, no two labels overlap and none runs out of its button");
        foreach (var (language, _, _) in Languages)
        {
            // A language without entries is printed as "apart"; one with two faults gets both on
            // its line, parted by a semicolon.
            string[] found = [.. faults.Where(entry => entry.Language == language).Select(entry => entry.Fault)];
            Console.WriteLine($"    {language,-20} {(found.Length == 0 ? "apart" : string.Join("; ", found))}");
        }

        Expect(faults.Count == 0, $"the labels are apart in every language, but {faults.Count} are not");
    }

    /// <summary>
    /// Takes the field names of LangStr as keys and looks each up in the current language. A result
    /// equal to its key counts as a missing text, except for Cancel, Retry and Quit, which may read
    /// the same as their keys.
    /// </summary>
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
