using Sample.Realm;

namespace Sample.Art;

/// <summary>
/// The monsters of the map, and their rows. An action's id is the monster's times ten, plus 0 idle, 1 fighting or 2 dying.
/// </summary>
internal sealed class WorldMonstersJob : ArtJob
{
    private const int Frames = 8;
    private const int MonsterModelType = 2;

    // The client shows monsters at 0.7, and every action as a loop: the dead lie still until their two seconds are over.
    private const double PixelsPerUnit = MapSprites.Density * 0.7;
    private const double DyingSeconds = 2.4;

    public override void Run(ArtOutput output)
    {
        (MonsterKind Kind, Figure Figure)[] monsters =
        [
            (MonsterKind.Wolves, Beasts.Wolf().Squad((-0.35, 0, -0.1), (0.4, 0, 0.3))),
            (MonsterKind.Goblins, Monsters.Goblin.Squad((0, 0, -0.35), (-0.5, 0, 0.25), (0.5, 0, 0.25))),
            (MonsterKind.Shaman, Monsters.Shaman.Scaled(1.25)), (MonsterKind.Orc, Monsters.Orc.Scaled(1.1)),
            (MonsterKind.Ogre, Monsters.Ogre.Scaled(0.8)), (MonsterKind.Dragon, Beasts.Dragon(Red).Scaled(1.05)),
        ];
        var sheet = new MapSheet("monsters", PixelsPerUnit);
        View view = View.Unit(PixelsPerUnit * 1.1) with { Yaw = -50, Shadow = 0 };
        foreach ((MonsterKind kind, Figure figure) in monsters)
        {
            Picture[] fall = figure.Frames(Act.Die, Frames, view);
            sheet.Add(kind.Id * 10, 1.1, figure.Frames(Act.Idle, Frames, view));
            sheet.Add(kind.Id * 10 + 1, 0.9, figure.Frames(Act.Attack, Frames, view));
            sheet.Add(kind.Id * 10 + 2, DyingSeconds, [.. fall, .. Enumerable.Repeat(fall[^1], 2 * Frames)]);
        }

        sheet.Write(output);
        output.Text("Tables/mapModel/monsters.csv", string.Join('\n', MonsterKind.All
            .Select(kind =>
                $"{MonsterModelType * 100000 + kind.Id},{MonsterModelType},{kind.Id},{kind.Id}0|{kind.Id}1|{kind.Id}2,0")
            .Prepend("id,mapType,subId,model,templatePath")));
    }
}
