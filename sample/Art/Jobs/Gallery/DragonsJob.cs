/*
 * Writes a blue and a red dragon that share a shot and differ in id, name and scales.
 */
namespace Sample.Art;

/// <summary>A dragon for each side of the troop battle.</summary>
internal sealed class DragonsJob : ArtJob
{
    private static readonly BattleRoles.Shot Flame = new(8041, 2052, 12, Sound: 200014);

    public override void Run(ArtOutput output)
    {
        Dragon(8011, "BlueDragon", Blue.Mix(Teal, 0.3)).Write(output);
        Dragon(8012, "RedDragon", Red).Write(output);
    }

    private static SheetRole Dragon(int id, string name, Paint scales)
    {
        SheetRole role = BattleRoles.Unit(id, name, Beasts.Dragon(scales), Flame, footprint: 0.7);
        role.Columns["atkFlyEff"] = "{8041,8042}";
        role.Columns["atkBombEff"] = "{2052,8051}";
        role.Columns["bulletOffSet"] = "{{0,0,1.4},{0,0,1.4}}";
        // The clips are taken by position, so the role from BattleRoles.Unit must bring at least
        // three. The first is replaced by a six-frame idle.
        return role with { Scale = role.Scale * 1.15, Clips = [RoleClip.Idle with { Frames = 6 }, role.Clips[1], role.Clips[2]] };
    }
}
