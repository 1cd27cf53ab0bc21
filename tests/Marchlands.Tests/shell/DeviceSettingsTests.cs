/*
 * Checks how device facts and stored preferences together decide the frame rate, render width,
 * language and daily launch record. Each test writes the facts and preferences first, because the
 * client code reads them when it is called, and then compares what that code set or returned.
 */
namespace Marchlands.Tests;

public sealed class DeviceSettingsTests : ClientTest
{
    /// <summary>
    /// With no stored choice, 3072 MB gives 60 frames and 2048 MB gives 30. A choice that is no
    /// number, "fast", gives 30 even with 3072 MB. Low memory also cuts the width from 2340 to
    /// 1560, two thirds, but not on the Atom, whose name is matched whatever its case.
    /// </summary>
    [Theory]
    [InlineData(3072, "ARMv8", "", 60, 2340)]
    [InlineData(2048, "ARMv8", "", 30, 1560)]
    [InlineData(2048, "InTeL Atom", "0", 15, 2340)]
    [InlineData(3072, "ARMv8", "fast", 30, 2340)]
    public void TheDeviceAndThePlayerDecideTheSettings(int memory, string processor, string choice, int frameRate, int width)
    {
        (Device.Facts.MemoryMegabytes, Device.Facts.ProcessorName) = (memory, processor);
        Preferences.SetText("targetFrameRate", choice);
        Screen.SetResolution(2340, 1080);

        DeviceOperatMgr.CreateInstance().InitDeviceSetting();

        Assert.Equal((frameRate, width), (Screen.TargetFrameRate, Screen.Width));
        Assert.Equal(memory > 2048, Shading.HasKeyword("High"));
    }

    /// <summary>
    /// A stored number wins over the system language; "x" is no number, so the system's is used.
    /// Japanese falls back to "en".
    /// </summary>
    [Theory]
    [InlineData("", SystemLanguage.Chinese, "zh-CN", 3)]
    [InlineData("", SystemLanguage.Japanese, "en", 2)]
    [InlineData("4", SystemLanguage.English, "RU", 0)]
    [InlineData("9", SystemLanguage.Vietnamese, "VN", 8)]
    [InlineData("x", SystemLanguage.ChineseTraditional, "zh-TW", 1)]
    public void ThePlayersLanguageComesBeforeTheSystems(string choice, SystemLanguage system, string suffix, int sdkLanguage)
    {
        Preferences.SetText(InitLang.LanguagePreference, choice);
        Device.Facts.Language = system;

        Assert.Equal((suffix, sdkLanguage), (InitLang.Instance.GetCurLangExt(), InitLang.Instance.GetSdkLanguage()));
    }

    [Fact]
    public void OnlyASupportedLanguageIsRemembered()
    {
        Device.Facts.Language = SystemLanguage.Thai;
        Assert.Equal(-1, LanguageTool.theLanguage);

        LanguageTool.theLanguage = (int)SystemLanguage.English;
        // Thai is refused without an error, so the 10 of English stays.
        LanguageTool.theLanguage = (int)SystemLanguage.Thai;
        Assert.Equal(10, LanguageTool.theLanguage);
    }

    /// <summary>
    /// "400_4" can't be today, as no day of the year exceeds 366, so the count restarts at 1. A
    /// record without an underscore becomes "0_0".
    /// </summary>
    [Theory]
    [InlineData("", "{0}_1")]
    [InlineData("{0}_4", "{0}_5")]
    [InlineData("400_4", "{0}_1")]
    [InlineData("7", "0_0")]
    public void LaunchesAreCountedByTheDay(string before, string after)
    {
        int today = Clock.LocalNow.DayOfYear;
        Preferences.SetText(Device.Facts.UserName, string.Format(before, today));

        new GameMain().PrintDailyRecord();

        Assert.Equal(string.Format(after, today), Preferences.GetText(Device.Facts.UserName));
    }

    [Fact]
    public void WithoutALanguageFileTheKeysShow()
    {
        InitLang.Instance.Init();

        ExpectError("InitLang_en");
        Assert.Equal("Ok", InitLang.Instance.Lang(LangStr.Ok));
    }
}
