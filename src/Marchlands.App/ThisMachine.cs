using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Marchlands.App;

/// <summary>What the desktop that stands in for the phone says about itself.</summary>
public static class ThisMachine
{
    /// <summary>The codes of the languages that the game has texts for.</summary>
    public static IReadOnlyDictionary<string, SystemLanguage> Languages { get; } =
        new Dictionary<string, SystemLanguage>(StringComparer.OrdinalIgnoreCase)
        {
            ["en"] = SystemLanguage.English,
            ["zh-CN"] = SystemLanguage.ChineseSimplified,
            ["zh-TW"] = SystemLanguage.ChineseTraditional,
            ["ru"] = SystemLanguage.Russian,
            ["id"] = SystemLanguage.Indonesian,
            ["th"] = SystemLanguage.Thai,
            ["tr"] = SystemLanguage.Turkish,
            ["vi"] = SystemLanguage.Vietnamese,
        };

    /// <summary>The game's own data folder, where the sample has always kept its files; other packages keep theirs beside it.</summary>
    public static string DataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "marchlands");

    public static DeviceFacts Describe()
    {
        var facts = new DeviceFacts
        {
            Language = LanguageOf(Locale()),
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            ProcessorCount = Environment.ProcessorCount,
            UserName = Environment.UserName,
            Browser = OpenInBrowser,
        };

        // The speed is left at its default: the one that the system reports changes with the load.
        const string ProcessorFile = "/proc/cpuinfo";
        if (File.Exists(ProcessorFile) && File.ReadLines(ProcessorFile).FirstOrDefault(IsModelLine) is { } line)
            facts.ProcessorName = line[(line.IndexOf(':') + 1)..].Trim();
        return facts;

        static bool IsModelLine(string line) => line.StartsWith("model name", StringComparison.Ordinal);
    }

    /// <summary>The language of a locale such as "zh_TW.UTF-8".</summary>
    private static SystemLanguage LanguageOf(string locale)
    {
        string code = locale.Split('.', '@')[0].Replace('_', '-');
        return Languages.TryGetValue(code, out SystemLanguage language) || Languages.TryGetValue(code.Split('-')[0], out language)
            ? language
            : SystemLanguage.English;
    }

    private static string Locale() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => value?.Length > 0)
        ?? CultureInfo.CurrentUICulture.Name;

    private static void OpenInBrowser(string address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            // The message quotes the address, whose query may hold a token.
            Log.Warn($"No browser could be started: {error.Message.Replace(address, address.Split('?')[0])}");
        }
    }
}
