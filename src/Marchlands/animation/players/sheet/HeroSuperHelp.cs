namespace Marchlands;

/// <summary>For trying out art: the key Q enables the listed players and plays their initial clips.</summary>
public sealed class HeroSuperHelp : Component
{
    [Authored]
    public List<TpSheetUvComp> Players = [];

    protected override void Tick()
    {
        if (!Input.WentDown(Key.Q))
            return;
        foreach (TpSheetUvComp player in Players)
        {
            player.Enabled = true;
            player.PlayInit();
        }
    }
}
