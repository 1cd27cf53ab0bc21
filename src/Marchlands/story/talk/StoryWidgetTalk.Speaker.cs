/*
 * Puts one line of a talk on screen: the speaker's side, name and portrait, and the text. ShowText
 * sets the page of "CChoice" first, because the portrait's stored position is looked up by that
 * page, then places the portrait and the name and hands the text to BeginTyping. SetHeroTexture
 * sets the still pictures separately. Init must have bound the fields before any of this runs.
 */
using Kiln.Ui;

namespace Marchlands;

public sealed partial class StoryWidgetTalk
{
    private const string PortraitFolder = "Prefab/Story/Hero/Texture/";

    // Unit ids that stand for whoever the player has chosen.
    private const int LordUnit = 999998;
    private const int AdviserUnit = 999999;

    // The pages of "CChoice".
    private const int PageLeft = 0;
    private const int PageCenter = 1;
    private const int PageRight = 2;
    private const int PageNobody = 3;

    /// <summary>By page of "CChoice", where the portrait holder stood before any line had moved it.</summary>
    public readonly Dictionary<int, float> portraitDefaultX = [];

    public float portraitDefaultY;
    public int lastChatPos;

    private UiController Speaker => Controller("CChoice");

    /// <summary>Shows a line and begins to type it.</summary>
    /// <param name="unitId">Above 0, the scripts show that unit's animated portrait.</param>
    /// <param name="state">Its current line gives the portrait's offset.</param>
    public void ShowText(
        string? title, string? talk, int backgroudType, int place, int unitId, Vector2_Float zoom, StoryPlayState? state)
    {
        _frame.Visible = true;
        _txtTitle.Align = (ChatPos)place == ChatPos.Right ? TextAlign.Right : TextAlign.Left;
        Speaker.Page = (ChatPos)place switch
        {
            ChatPos.Left => PageLeft,
            ChatPos.Center => PageCenter,
            ChatPos.Right => PageRight,
            _ => PageNobody,
        };
        // TryAdd keeps the first X stored for a page, so offsets don't add up. With 300 stored and
        // an offset of 20, the holder goes to 320 on the first line and to 320 again on the next,
        // not 340.
        portraitDefaultX.TryAdd(Speaker.Page, _portraitHolder.X);
        lastChatPos = place;
        State.Page = StateTalk;

        _portraitHolder.Visible = unitId > 0;
        if (unitId > 0)
            ShowPortrait(unitId, zoom, state?.talkDetailSt);
        // A title that is set wins, as does having no unit; otherwise the unit's name is used.
        // Unit 5 with title "0" gives NameOf(5). A null name leaves the previous speaker's name
        // standing.
        if ((unitId <= 0 || StoryText.IsSet(title) ? Translate(title) : NameOf(unitId)) is { } name)
            _txtTitle.Text = name;
        BeginTyping(Translate(talk));
    }

    public void SetHeroTexture(string? texture, int unitId)
    {
        if (!StoryText.IsSet(texture))
        {
            // Without a texture, a unit id other than 0 leaves the page as it is.
            if (unitId == 0)
                ResetTalk();
        }
        else if (_imgHero is not null)
        {
            _imgHero.Url = PortraitFolder + texture;
            _imgHeroRight?.Url = _imgHero.Url;
        }
    }

    /// <summary>Shows no speaker.</summary>
    public void ResetTalk() => Speaker.Page = PageNobody;

    private static string? NameOf(int unitId)
    {
        if (unitId == AdviserUnit)
            return LuaMgr.Instance.ObjectCallFunc("GetMilitaryName", 0, 0)?.ToString();

        // The lord's id is swapped for the real one and then looked up like any other unit, while
        // the adviser's name comes straight from the scripts.
        if (unitId == LordUnit)
            unitId = LuaMgr.Instance.IntCallFunc("GetNowLordProtoId");
        return ConfigManager.Instance.DicUnitBase.TryGetValue(unitId, out var unit)
            ? $"{Translate(unit.name)}·{Translate(unit.realName)}" : null;
    }

    private void ShowPortrait(int unitId, Vector2_Float zoom, TalkDetailSt? line)
    {
        LuaMgr.Instance.VoidCallFunc("ShowSkeletonByProtoId", _portraitHolder, (object)unitId);
        // A zoom of (0, 0) counts as not given, since taken literally it would shrink the portrait
        // to nothing.
        _portraitHolder.Scale = zoom == default ? Vector2.One : new Vector2(zoom.x, zoom.y);
        // Without an offset the holder stays where it is. ShowText has stored the X for this page
        // by now.
        if (line?.offset is { } offset)
            _portraitHolder.SetPosition(portraitDefaultX.GetValueOrDefault(Speaker.Page) + offset.x, portraitDefaultY + offset.y);
    }
}
