/*
 * Fills the notice panel from a server document and runs its maintenance countdown. ShowNotice and
 * ShowMaintain both get the translations through TranslationsIn and let ShowTexts pick the
 * language and set title and content. ShowMaintain then parses the end time into _dtEndTime, which
 * the timer callback compares with the local clock until nothing is left. A document without
 * usable translations is logged and leaves the title and content as they were.
 */
using System.Globalization;
using System.Text.Json;
using Kiln.Ui;

namespace Marchlands;

public sealed partial class GameNoticePanel
{
    private const string FallbackLanguage = "en";
    private const string LinkPrefix = "url:";
    private const string EndTimeFormat = "yyyy/MM/dd HH:mm:ss";
    private const float CountdownInterval = 0.5f;

    public void ShowNotice(JsonElement document)
    {
        if (TranslationsIn(document, "notice") is not { } translations)
            return;
        _txtEndTime?.Visible = false;
        ShowTexts(translations, "notice", "lang");
    }

    public void ShowMaintain(JsonElement document)
    {
        // Without texts there is no countdown either, so both checks come before the end time is
        // read.
        if (TranslationsIn(document, "Maintain") is not { } translations || !ShowTexts(translations, "Maintain", "Maintain"))
            return;
        if (document.Member("endTime")?.AsText() is not { } endTime)
            return;

        // The text carries no zone and is later compared with Clock.LocalNow, so it counts as
        // local time.
        if (!DateTime.TryParseExact(endTime, EndTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _dtEndTime))
        {
            LogMgr.Instance.LogNative("error:Maintain endTime is not a date and time:" + endTime);
            return;
        }

        _txtEndTime?.Visible = true;
        // The timer is added before the first direct call, which shows the time at once. If the
        // end has already passed, that call removes the timer again; in the other order it would
        // stay for another tick.
        UiTimers.Add(CountdownInterval, 0, TimerRefMaintainEndTime);
        TimerRefMaintainEndTime();
    }

    public void TimerRefMaintainEndTime()
    {
        var left = _dtEndTime - Clock.LocalNow;
        if (left > TimeSpan.Zero)
        {
            // Hours are the whole total and do not wrap at a day: 1 day, 2 hours, 3 minutes and 5
            // seconds give "26:03:05".
            _txtEndTime?.Text = $"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
            return;
        }

        _txtEndTime?.Text = "00:00:00";
        _txtEndTime?.Visible = false;
        UiTimers.Remove(TimerRefMaintainEndTime);
    }

    /// <summary>Opens a link "url:ADDRESS" in the browser. The device refuses any but a web address.</summary>
    public void OnClickLink(UiEventContext context)
    {
        // The bare prefix has no address behind it and is ignored.
        if (context.Data is string link && link.StartsWith(LinkPrefix, StringComparison.Ordinal) && link != LinkPrefix)
            Device.OpenUrl(link[LinkPrefix.Length..]);
    }

    private static JsonElement? TranslationsIn(JsonElement document, string kind)
    {
        var translations = document.Member("notice");
        if (translations is { ValueKind: JsonValueKind.Object })
            return translations;

        string problem = document.ValueKind != JsonValueKind.Object ? "trans to json fail."
            : translations is null ? "json not contain key:notice."
            : "json key:notice is null.";
        LogMgr.Instance.LogNative($"error:{kind} {problem}");
        return null;
    }

    private bool ShowTexts(JsonElement translations, string kind, string languageLabel)
    {
        // Keys in the document are lower case with underscores, so "pt-BR" is looked up as
        // "pt_br".
        string key = InitLang.Instance.GetCurLangExt().ToLowerInvariant().Replace('-', '_');
        if (translations.Member(key) is null)
        {
            LogMgr.Instance.LogNative($"error:{languageLabel} ext is not found1:{key}");
            key = FallbackLanguage;
        }

        if (translations.Member(key) is not { } texts)
        {
            LogMgr.Instance.LogNative($"error:{languageLabel} ext is not found2:{key}");
            return false;
        }

        if (texts.ValueKind != JsonValueKind.Object)
        {
            LogMgr.Instance.LogNative($"error:{kind} json lang ext value is null:{key}");
            return false;
        }

        // Title and content are independent: one that is absent leaves its field unchanged, and
        // the result is still true.
        if (texts.Member("title") is { } title)
            _comTitle?.Child<UiText>("TxtTitle")?.Text = title.AsText();
        if (texts.Member("content") is { } content && _comContent?.Child<UiRichText>("TxtContent") is { } field)
        {
            field.LinkClicked.Set(OnClickLink);
            field.Text = content.AsText();
        }

        return true;
    }
}
