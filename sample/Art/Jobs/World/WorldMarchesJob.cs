namespace Sample.Art;

/// <summary>
/// The marches. An action's id is a look's number times ten, plus the direction; the World feature's settings list the looks.
/// </summary>
internal sealed class WorldMarchesJob : ArtJob
{
    private const int FirstLook = 3000, LordWalking = 3050, LordFighting = 3051;
    private const int Steps = 6;
    private const double PixelsPerUnit = 130;

    private static readonly View Marching = View.Unit(PixelsPerUnit * 0.42);

    public override void Run(ArtOutput output)
    {
        var sheet = new MapSheet("marches", PixelsPerUnit, "Prefab/WorldMap/march");

        // In the order of the client's line types: a stranger's, one's own, an ally's, a foe's.
        Paint[] sides = [Wheat.Darker(0.15), Blue, Green, Red];
        Func<Paint, Figure>[] kinds = [Army, side => Wagon(side, Timber), side => Wagon(side, Gold), Scout];
        for (int kind = 0; kind < kinds.Length; kind++)
        {
            for (int side = 0; side < sides.Length; side++)
                AddWalk(sheet, FirstLook + kind * 10 + side, kinds[kind](sides[side]));
        }

        Figure lord = Beasts.Horse(Snow, Heroes.Looks["lord"]).Scaled(1.15);
        AddWalk(sheet, LordWalking, lord);
        Figure party = Heroes.Lord.Scaled(1.5);
        sheet.Add(LordFighting * 10 + (int)Facing.Left, 0.7, party.Frames(Act.Attack, 8, Marching with { Yaw = -70 }));
        sheet.Write(output);
    }

    // The client mirrors a march that heads left, so all are drawn heading right.
    private static void AddWalk(MapSheet sheet, int look, Figure figure)
    {
        foreach (Facing facing in Enum.GetValues<Facing>())
            sheet.Add(look * 10 + (int)facing, 0.6, figure.Frames(Act.Run, Steps, Marching with { Yaw = -Figure.YawOf(facing) }));
    }

    private static Figure Army(Paint side)
    {
        (Figure rider, Figure foot) = (Troops.Cavalry(side), Troops.Spearman(side).Squad((-0.38, 0, 0.75), (0.38, 0, 0.75)));
        return new Figure((model, act, t) => model.Add(rider.Pose(act, t), (0, 0, -0.45)).Add(foot.Pose(act, t)), default);
    }

    private static Figure Wagon(Paint side, Paint load)
    {
        Figure carter = new Person(side) { Headgear = Headgear.Cap }.ToFigure();
        return new Figure((model, act, t) => model.Add(carter.Pose(act, t), (0, 0, -0.6))
            .Add(Props.Cart(load), (0, Math.Abs(Math.Sin(t * Math.Tau)) * 0.03, 0.45), scale: 1.9)
            .Flag(side, (0.2, 0.4, 0.8), 0.8), default);
    }

    private static Figure Scout(Paint side) => Beasts.Horse(Timber, new Person(side) { Headgear = Headgear.Hood, Cape = side });
}
