/*
 * Writes the same few fields in two ways, depending on whether the battlefield is active:
 * WorldInfo names the alliance that holds the wonder, BattlefieldInfo the player. Both go through
 * ShowWonder for the wonder's own name and its limit icon. SetData keeps the record, so that
 * ChangeNameInBF can tell later whether the player is the holder and rewrite only that name.
 */
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>A wonder's name and its holder: an alliance on the world map, a player on the battlefield.</summary>
public class WonderHud : BaseHud
{
    private static readonly Color OwnColor = new(0, 1, 0);

    private UiText? _TxtWonderName, _TxtAllianceName;
    private UiLoader? _ImgLimit;
    private WonderLandInfo? _info;

    private static RoleCache Role => CacheMgr.Instance.Role;

    private static string? OwnName => LuaMgr.Instance.StringCallFunc("GetPlayerName", null);

    public override void SetData(object? serverData)
    {
        if (serverData is not WonderLandInfo wonder)
            return;
        _info = wonder;
        if (WorldBattlefieldMgr.Instance.IsBattleField)
            BattlefieldInfo(wonder);
        else
            WorldInfo(wonder);
    }

    /// <summary>Asks the scripts for the player's name again, if the player is the holder.</summary>
    public void ChangeNameInBF()
    {
        // Before any record has come, the comparison with null is false and nothing is written.
        // The field's own colour is passed back in, so only the text changes.
        if (_info?.PlayerId == Role.PlayerId && _TxtAllianceName is { } holder)
            ShowName(holder, OwnName, holder.Color);
    }

    protected override void Constructed()
    {
        base.Constructed();
        (_TxtWonderName, _TxtAllianceName) = (Child<UiText>("TxtWonderName"), Child<UiText>("TxtAllianceName"));
        _ImgLimit = Child<UiLoader>("ImgLimit");
    }

    private void WorldInfo(WonderLandInfo wonder)
    {
        var location = WonderHelper.Instance.GetWonderLocationByPos(MapUtil.GetTilePosByTileId(wonder.TileId));
        // A tile without a known wonder gives a null location, which empties the name and hides
        // the icon.
        ShowWonder(location?.Name, location is null ? null : IconFrom("GetWonderLimitIconUrl", location.WonderId));
        if (wonder.AllianceId <= 0)
        {
            ShowName(_TxtAllianceName, LuaMgr.Instance.GetLan("wonder_none"), Color.White);
        }
        else if (_TxtAllianceName is { } holder)
        {
            // Markup is on for this text, so the tag and the alliance name are escaped; otherwise
            // the brackets of "[ABC]" could be read as a tag of their own.
            string tag = TextMarkup.Escape($"[{wonder.AllianceShortName}]");
            // Set on each call, because ShowName switches markup off on this same field when the
            // wonder has no holder.
            holder.Markup = true;
            holder.Text = $"[color=#D9C273]{tag}[/color]{TextMarkup.Escape(wonder.AllianceName)}";
            holder.Color = wonder.AllianceId == Role.MAllianceInfo.Id ? Color.White : MapDefine.LineColorEnemy;
        }
    }

    private void BattlefieldInfo(WonderLandInfo wonder)
    {
        // The null icon keeps the limit icon hidden on the battlefield.
        ShowWonder(ConfigManager.Instance.DicWonderBattlefield.GetValueOrDefault(WorldBattlefieldMgr.WonderRow)?.name, null);
        if (wonder.PlayerId <= 0)
            ShowName(_TxtAllianceName, LuaMgr.Instance.GetLan("battleFieldWonderNoPlayer"), Color.White);
        else if (wonder.PlayerId == Role.PlayerId)
            ShowName(_TxtAllianceName, OwnName, OwnColor);
        else
            ShowName(_TxtAllianceName, wonder.PlayerName, MapDefine.LineColorEnemy);
    }

    private void ShowWonder(string? nameHash, string? limitIcon)
    {
        // Both values are written or hidden on each call, so nothing of an earlier wonder stays in
        // view.
        _TxtWonderName?.Text = nameHash is null ? "" : UIFuncMgr.Instance.GetLangByHashCode(nameHash);
        _ImgLimit?.Visible = limitIcon is not null;
        if (limitIcon is not null)
            _ImgLimit?.Url = limitIcon;
    }
}
