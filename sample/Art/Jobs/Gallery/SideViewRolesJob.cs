/*
 * Writes four side-view actors, two heroes and two foes, from clips rendered with one turn and
 * pitch but their own scale. For each, the frames are written first and the role follows from the
 * result.
 */
using static Sample.Art.RoleClip;

namespace Sample.Art;

/// <summary>The actors of the side view. Unmirrored, they face right.</summary>
internal sealed class SideViewRolesJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        // RoleClip.Run is spelled out because plain Run would mean this class's method. Knight and
        // mage append their own strike, which leaves the shared clips in the same positions.
        RoleClip[] hero = [Idle, Walk, RoleClip.Run, Hurt, Win, new("ready", Act.Cast, 8, 0.7)];
        RoleClip[] foe = [Idle, RoleClip.Run, Attack, Hurt, Die];
        // Reaches 168 to each side of the origin, 228 above it and 28 below.
        var upright = SKRectI.Create(-168, -228, 336, 256);
        Write(8001, "Knight", new(Frames("Knight"), Heroes.Named("knight"), Seen(135), [.. hero, Attack]) { Window = upright });
        Write(8002, "Mage", new(Frames("Mage"), Heroes.Named("mage"), Seen(135), [.. hero, Cast]) { Window = upright });
        Write(8003, "Orc", new(Frames("Orc"), Monsters.Orc, Seen(125), foe));
        Write(8004, "Goblin", new(Frames("Goblin"), Monsters.Goblin, Seen(135), foe) { Window = upright });

        void Write(int id, string name, GridRole role) =>
            role.WriteFrames(output).WriteRole(output, id, $"Prefab/Gallery/Role/{name}Actor", "Paper");
    }

    private static string Frames(string name) => $"Prefab/Gallery/Role/{name}Frames";

    private static View Seen(double scale) => View.Unit(scale) with { Yaw = -58, Pitch = 14 };
}
