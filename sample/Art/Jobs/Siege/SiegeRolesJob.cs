/*
 * Describes the siege's fighters and has them written together as one sheet, with two boss
 * portraits beside it. Defender makes the basic role for the player's side, and Shooter extends it
 * with columns for range, pace and missiles. Monster makes the other side with its own clips and
 * columns, and Flyer halves the scale of a finished monster. Defenders and monsters are drawn at
 * opposite yaws, and the monsters' frames are then flipped.
 */
namespace Sample.Art;

/// <summary>Everyone who fights in the siege, on one sheet.</summary>
internal sealed class SiegeRolesJob : ArtJob
{
    /// <summary>
    /// SiegePlacesJob refers to its troops by these same numbers, so they have to be unique among
    /// the roles below.
    /// </summary>
    public const int Archer = 5001, Crossbow = 5002, Catapult = 5003;

    private const string Folder = "Siege/Role/";
    private const double PixelsPerUnit = 100;
    /// <summary>
    /// Defenders use the negative of this yaw and monsters the positive, so one change turns both
    /// sides alike.
    /// </summary>
    private const double Turn = 62;
    private const int BowSound = 200011, SwingSound = 3010, SwordSound = 200010, FallSound = 200012;

    // The client plays clips 1.3 times as fast as they are written, and a blow lands half-way through.
    private const double AttackSeconds = 1, WindUp = AttackSeconds / 2 / 1.3;

    public override void Run(ArtOutput output)
    {
        // Shooters' sizes, gaps and ranges are given here, while other defenders differ only in
        // id, name and figure. A footprint of 0, as for the bat and the dragon, skips the shadow
        // in Monster's retouching, so that the frame is only flipped. The others get a shadow that
        // grows with size and footprint: the ogre's measure is 100 * 1.25 * 0.75 = 93.75 pixels.
        SheetRole.WriteTogether(output, Folder + "Cast",
        [
            Shooter(Archer, "Archer", Troops.Archer(Blue), size: 0.85, gap: 1.5, range: 10, new(5041, 5051, 13, BowSound)),
            Shooter(Crossbow, "Crossbow", SiegeFortress.Crossbow, size: 1, gap: 2.6, range: 12, new(5042, 5051, 20, BowSound)),
            Shooter(Catapult, "Catapult", Engines.Catapult(Blue), size: 1.35, gap: 4.2, range: 14,
                new(5043, 5052, 9, SwingSound)),
            Defender(5011, "Knight", Heroes.Knight, 1), Defender(5012, "Barbarian", Heroes.Named("barbarian"), 1),
            Defender(5014, "Mage", Heroes.Named("mage"), 1),
            // Each heir, since the one whom the player chose holds the gate (Horde.lua).
            Defender(5013, "Lord", Heirs.FigureOf(6001), 1), Defender(5015, "Lady", Heirs.FigureOf(6002), 1),
            Defender(5016, "Outrider", Heirs.FigureOf(6003), 1),
            Monster(5021, "Goblin", Monsters.Goblin, size: 1, footprint: 0.25, hp: 60, speed: 1.7, range: 1),
            Monster(5022, "Wolf", Beasts.Wolf(), size: 1.1, footprint: 0.4, hp: 45, speed: 2.5, range: 1),
            Monster(5023, "Orc", Monsters.Orc, size: 0.95, footprint: 0.38, hp: 150, speed: 1.25, range: 1),
            Flyer(Monster(5024, "Bat", Beasts.Bat, size: 1.1, footprint: 0, hp: 40, speed: 2.1, range: 0)),
            Monster(5031, "Ogre", Monsters.Ogre, size: 1.25, footprint: 0.75, hp: 5000, speed: 1.3, range: 2),
            Flyer(Monster(5032, "Dragon", Beasts.Dragon(Red), size: 1.25, footprint: 0, hp: 5000, speed: 1.8, range: 3)),
        ]);
        // The portraits are drawn from the same figures as roles 5031 and 5032, and their names
        // carry those ids. A change of either boss's figure or id has to be made in both places.
        output.Image("UI/_Siege/boss_5031", Monsters.Ogre.Portrait(128), 200);
        output.Image("UI/_Siege/boss_5032", Beasts.Dragon(Red).Portrait(128), 200);
    }

    /// <summary>
    /// Doubled braces stand for single ones in the text, so a bow with chance 8 gives
    /// {{200011,350,8}}. Defenders pass 8 and monsters 4.
    /// </summary>
    private static RoleClip Attack(int sound, int chance) =>
        new("atk0", Act.Attack, 8, AttackSeconds) { Sounds = $"{{{{{sound},350,{chance}}}}}" };

    /// <summary>
    /// The view's own shadow is off because the retouching adds one, sized with the figure: at size
    /// 0.85 its measure is 25.5 pixels. Size also scales the pixels per unit, so larger figures are
    /// rendered larger and not stretched afterwards.
    /// </summary>
    private static SheetRole Defender(int id, string name, Figure figure, double size, int sound = SwordSound) =>
        new(id, Folder + name, figure)
        {
            EightWays = false,
            View = View.Unit(PixelsPerUnit * size) with { Yaw = -Turn, Pitch = 24, Shadow = 0 },
            Retouch = frame => BattleRoles.WithShadow(frame, PixelsPerUnit * size * 0.3),
            Clips = [RoleClip.Idle, Attack(sound, 8)],
        };

    /// <summary>
    /// It starts from a Defender, so view, shadow and clips are the same, with the shot's sound in
    /// the attack. Only the columns are added. The wind-up of 1 / 2 / 1.3 seconds is written as
    /// 0.38, and the shoot type is 1 for the crossbow's id and 2 for the other shooters. The flight
    /// and arrival numbers are each wrapped in one pair of braces.
    /// </summary>
    private static SheetRole Shooter(
        int id, string name, Figure figure, double size, double gap, int range, BattleRoles.Shot shot) =>
        Defender(id, name, figure, size, shot.Sound) with
        {
            Columns = new()
            {
                ["siegeAtkGap"] = gap,
                ["siegeAtkRange"] = range,
                ["attackAnimation"] = Math.Round(WindUp, 2),
                ["slgShootSpeed"] = shot.Speed,
                ["slgShootType"] = id == Crossbow ? 1 : 2,
                ["atkFlyEff"] = $"{{{shot.Flight}}}",
                ["atkBombEff"] = $"{{{shot.Arrival}}}",
                ["bulletOffSet"] = "{{0,0,0.3}}",
            },
        };

    // The client mirrors monsters. They are drawn as they will be seen and mirrored here too, so the light stays on the left.
    private static SheetRole Monster(
        int id, string name, Figure figure, double size, double footprint, int hp, double speed, int range) =>
        new(id, Folder + name, figure)
        {
            EightWays = false,
            View = View.Unit(PixelsPerUnit * size) with { Yaw = Turn, Pitch = 24, Shadow = 0 },
            Retouch = frame =>
                (footprint > 0 ? BattleRoles.WithShadow(frame, PixelsPerUnit * size * footprint) : frame).Flipped(),
            Clips =
            [
                RoleClip.Idle with { Frames = 1 }, RoleClip.Run with { Seconds = 0.8 }, Attack(SwordSound, 4),
                RoleClip.Die with { Seconds = 1.4, Sounds = $"{{{{{FallSound},0,20}}}}" },
            ],
            Columns = new() { ["siegeHp"] = hp, ["slgMoveSpeed"] = speed, ["siegeAtkRange"] = range },
        };

    // The client doubles whatever flies.
    private static SheetRole Flyer(SheetRole role) => role with { Scale = 0.5 };
}
