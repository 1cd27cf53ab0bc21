/*
 * Fills a castle's label from a CastleLandInfo record and leaves it untouched for any other.
 * Constructed looks the child elements up once, and SetData writes to them on each call. The title
 * and the kingdom group are switched off as well as on, since a pooled label may still carry the
 * state of another castle.
 */
using System.Globalization;
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>A castle's owner, level and title, and the kingdom of one that comes from another world.</summary>
public class PlayerCityHud : BaseHud
{
    private UiText? _TxtPlayerName, _TxtPlayerLv, _TxtKingdom;
    private UiObject? _GroupAttacker;
    private UiLoader? _ImgTitle;

    public override void SetData(object? serverData)
    {
        if (serverData is not CastleLandInfo castle)
            return;

        // The player's own castle gets a fixed text; an alliance id below 1 counts as none.
        // Alliance ABC and player Tom give "[ABC]Tom", and the brackets stay literal because
        // ShowName turns markup off.
        string? name = castle.PlayerId == CacheMgr.Instance.Role.PlayerId ? LuaMgr.Instance.GetLan("myCity")
            : castle.AllianceId < 1 ? castle.PlayerName
            : $"[{castle.AllianceShortName}]{castle.PlayerName}";
        ShowName(_TxtPlayerName, name, ColorOf(castle.AllianceId, castle.PlayerId));
        _TxtPlayerLv?.Text = castle.Lv.ToString(CultureInfo.InvariantCulture);

        _ImgTitle?.Visible = castle.CurrentPos >= 1;
        if (castle.CurrentPos >= 1 && IconFrom("GetTitleIconUrl", castle.CurrentPos) is { } icon)
            _ImgTitle?.Url = icon;

        // A world id below 1 never counts as foreign, though it differs from the current one.
        bool isForeign = LuaMgr.Instance.IntCallFunc("GetCurWorldId") != castle.BelongWorldId && castle.BelongWorldId >= 1;
        _GroupAttacker?.Visible = isForeign;
        if (isForeign)
            _TxtKingdom?.Text = $"#{castle.BelongAreaNo}";
    }

    protected override void Constructed()
    {
        base.Constructed();
        (_TxtPlayerName, _TxtPlayerLv) = (Child<UiText>("TxtPlayerName"), Child<UiText>("TxtPlayerLv"));
        (_GroupAttacker, _TxtKingdom) = (Child("GroupAttacker"), Child<UiText>("TxtKingdom"));
        _ImgTitle = Child<UiLoader>("ImgTitle");
    }
}
