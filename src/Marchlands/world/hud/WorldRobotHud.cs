/*
 * Fills the label over an unowned castle with a fixed colour for the name and a level looked up in
 * the config tables, not sent by the server.
 */
using System.Globalization;
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>The name and level of a castle that belongs to no player.</summary>
public class WorldRobotHud : BaseHud
{
    private UiText? _TxtPlayerName, _TxtPlayerLv;
    private UiLoader? _ImgTitle;

    public override void SetData(object? serverData)
    {
        _ImgTitle?.Visible = false;
        if (serverData is not WorldRobotLandInfo robot)
            return;

        ShowName(_TxtPlayerName, robot.Name, ColorOf(0, 0));
        // A ProtoId without a config row leaves the level text as it was.
        if (ConfigManager.Instance.DicWorldRobot.TryGetValue(robot.ProtoId, out var row))
            _TxtPlayerLv?.Text = row.castleLv.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Constructed()
    {
        base.Constructed();
        _ImgTitle = Child<UiLoader>("ImgTitle");
        (_TxtPlayerName, _TxtPlayerLv) = (Child<UiText>("TxtPlayerName"), Child<UiText>("TxtPlayerLv"));
    }
}
