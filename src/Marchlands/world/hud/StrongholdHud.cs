/*
 * Serves two uses, told apart by the record: an AllianceFortressLandInfo shows the info group, and
 * anything else, null included, shows the buttons of the placement marker. The buttons work on
 * that marker through WorldObjsMgr: one removes it, the other runs the placement checks and passes
 * its position to a script function.
 */
using System.Globalization;
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>A fortress's alliance and level; over the placement marker, the buttons that build it or call it off.</summary>
public class StrongholdHud : BaseHud
{
    private UiObject? _GroupBtn, _GroupInfo;
    private UiText? _TxtBossLv, _TxtBossName;

    public override void SetData(object? serverData)
    {
        _GroupBtn?.Visible = serverData is not AllianceFortressLandInfo;
        _GroupInfo?.Visible = serverData is AllianceFortressLandInfo;
        if (serverData is not AllianceFortressLandInfo fortress)
            return;

        _TxtBossLv?.Text = fortress.Lv.ToString(CultureInfo.InvariantCulture);
        string name = $"[{fortress.AllianceShortName}]{LuaMgr.Instance.GetLan("stronghold_name")}";
        // Player id 0 is passed because the colour is asked for by alliance alone.
        ShowName(_TxtBossName, name, ColorOf(fortress.AllianceId, 0));
    }

    public void OnClickNo() => WorldObjsMgr.Instance.RemoveWaitBuildStronghold();

    /// <summary>Hands an allowed spot to the scripts, or says what is wrong with it.</summary>
    public void OnClickYes()
    {
        var checks = WorldObjsMgr.Instance;
        // The first check that fails picks the message, and the ones after it are not run.
        string? refusal = !checks.CheckFortressCanBuildIn() ? "allianceFortress_4"
            : !checks.CheckFortressCanBuildOut() ? "allianceFortress_5"
            : !checks.CheckNoCrossOtherFortress() ? "allianceFortress_6"
            : null;
        if (refusal is not null)
        {
            BattleLua.ShowMessage(refusal, null);
            return;
        }

        var spot = CacheMgr.Instance.BigMap.GetWaitBuildStrongholdPos();
        // This check refuses nothing; its result only goes along to the script as 1 or 0.
        int outside = checks.CheckFortressCanBuildOutMap() ? 1 : 0;
        LuaMgr.Instance.VoidCallFunc("BuildAllianceFortress", (int)spot.X, (int)spot.Y, outside);
    }

    protected override void Constructed()
    {
        // The base method turns touch off, which would leave the buttons dead, so it is not called
        // and touch is turned on here.
        Touchable = true;
        (_GroupBtn, _GroupInfo) = (Child("GroupBtn"), Child("GroupInfo"));
        (_TxtBossLv, _TxtBossName) = (Child<UiText>("TxtBossLv"), Child<UiText>("TxtBossName"));
        Child("BtnNo")?.Clicked.Add(OnClickNo);
        Child("BtnYes")?.Clicked.Add(OnClickYes);
    }
}
