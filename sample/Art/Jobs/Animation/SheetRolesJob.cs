/*
 * Writes two roles, each configured by an object initialiser and written at once. Only the orc
 * turns EightWays off and uses the clip with its own sound.
 */
namespace Sample.Art;

/// <summary>The showcase's sprite-sheet roles: one drawn in one direction, one in five.</summary>
internal sealed class SheetRolesJob : ArtJob
{
    /// <summary>
    /// A copy made by the with expression, so the shared Attack clip, which the swordsman uses,
    /// stays as it is.
    /// </summary>
    private static readonly RoleClip Chop = RoleClip.Attack with { Sounds = "{{200012,300,100}}" };

    public override void Run(ArtOutput output)
    {
        new SheetRole(1004, "Prefab/Role/Orc", Monsters.Orc)
        {
            EightWays = false,
            View = View.Unit(140) with { Yaw = 62, Pitch = 18 },
            Clips = [RoleClip.Idle, RoleClip.Run, Chop, RoleClip.Die, RoleClip.Win],
        }.Write(output);
        new SheetRole(1005, "Prefab/Role/Swordsman", Troops.Swordsman(Blue))
        {
            View = View.Unit(150),
            Clips = [RoleClip.Idle, RoleClip.Run with { Effects = "{{1021,1}}" }, RoleClip.Attack, RoleClip.Die, RoleClip.Win],
        }.Write(output);
    }
}
