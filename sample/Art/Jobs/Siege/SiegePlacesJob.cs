/*
 * Writes the siege's JSON template: the settings of the fight, and the nodes that those settings
 * refer to by name. Run first adds the effect nodes, then builds the configuration, where each
 * call of Troop or Points also appends its place nodes to _nodes and returns their names. Both
 * parts are written together at the end, so the list must be complete by then. Places on the wall
 * come from SiegeLayout.OnWall and match the model in SiegeFortress.
 */
using static Sample.Art.SiegeLayout;

namespace Sample.Art;

/// <summary>The siege's configuration with the places of all who fight, and the effects that hang on those places.</summary>
internal sealed class SiegePlacesJob : ArtJob
{
    /// <summary>
    /// The flight of one ball, shared by the salvo's keys and the delay of the tower's damage, so
    /// that the two stay in step.
    /// </summary>
    private const double FlightSeconds = 0.9;

    private static readonly double[] Upright = [90, 0, 0];

    private readonly List<object> _nodes = [];

    public override void Run(ArtOutput output)
    {
        (double x, double y) = OnWall(Corner, FireTowerHeight + 0.6, -0.2);
        // The point is just above the fire tower's top, about (-1.82, 4.07) on the screen. The
        // charge and the salvo start 0.3 higher.
        _nodes.Add(new { name = "fangyuta1", from = "Effect/Common/Fire", position = At(x, y) });
        _nodes.Add(new { name = "TowerModel", from = "Effect/Siege/TowerCharge", active = false, position = At(x, y + 0.3) });
        _nodes.Add(new { name = "JianYu", from = "Effect/Siege/Volley", active = false, position = At(-6.3, 0.3) });
        // The landing points are plain scene coordinates; the salvo's root gets no position of its
        // own, so they are not offsets from the tower.
        _nodes.Add(Salvo(x, y + 0.3, [(1, 0.9), (3.2, -0.2), (0.8, -1.5), (3.4, -2.6), (1.1, -3.8)]));
        _nodes.Add(new { name = "Mist", from = "Effect/Siege/Mist", position = At(Mist, 0) });

        // Ranges are whole units, and a monster stops up to half a unit short of its range.
        _nodes.Add(new { name = "WallEntity", position = At(Stakes - 0.75, 0) });

        // Distances along the wall from the gate. They leave out -8.2, -4.4 and 3.7, where the
        // round towers stand; a hero and the two crossbows take those.
        double[] archers = [-7, -6, -5.2, -3.2, -2.3, 1.4, 2.5, 4.7];
        // Building this object fills _nodes as a side effect, in the order of its members. The
        // tower's damage comes at 0.9 + 0.15 = 1.05 seconds, between the first ball's landing at
        // 0.9 and the last one's at 1.26.
        var config = new
        {
            ShakeList = new[] { Shake(1.4, 0.09), Shake(0.8, 0.12), Shake(0.5, 0.2) },
            JianYu = "JianYu",
            TowerModel = "TowerModel",
            TowerBullet = "TowerBullet",
            Shooter = Troop("Archer", SiegeRolesJob.Archer, 15, archers.Select(along => OnWall(along, WallHeight, 0.15))),
            Crossbow = Troop("Crossbow", SiegeRolesJob.Crossbow, 45,
                new[] { -4.4, 3.7 }.Select(along => OnWall(along, 2.1, -0.9))),
            Tank = Troop("Catapult", SiegeRolesJob.Catapult, 70, [(-7.6, -1.9), (-8.4, -3.5)]),
            InnerCityShooter = Troop("Bowman", SiegeRolesJob.Archer, 20, Enumerable.Range(0, 9)
                .Select(i => (-7.4 + i % 3 * 0.65 + i / 3 * 0.3, -0.75 + i / 3 * 0.6))),
            HeroPoint = Points("Hero", [(-1.5, -2.7), (-1.6, -4.1), (-1.35, -1.3), OnWall(-8.2, 2.1, -0.9)], scale: 1.05),
            MonsterPoint = Points("Walk", Enumerable.Range(0, 14).Select(i => (Mist - 0.8 + i % 3 * 0.5, -4.6 + i * 0.43))),
            FlyPoint = Points("Fly", [(Mist, 1.5), (Mist + 0.4, 2.1), (Mist - 0.4, 2.6)]),
            MonsterBossPoint = Points("Boss", [(Mist, -3.6), (Mist, -1)]),
            FlyBossPoint = Points("FlyBoss", [(Mist, 0.7)]),
            FreshGap = 0.3,
            MaxMonsterNum = 36,
            TowerAtkGap = 11,
            TowerAtkDelay = 1.6,
            TowerAtkDmgDelay = FlightSeconds + 0.15,
            TowerDmg = 150,
            TowerKillNum = 12,
            ScaleMinZ = 28,
        };
        output.Json("Siege/Places.template.json", new { SiegeConfig = config, children = _nodes });
    }

    /// <summary>
    /// Height on the screen becomes the third coordinate and the second stays 0. Rounding to three
    /// decimals keeps the file short.
    /// </summary>
    private static double[] At(double x, double y) => [Math.Round(x, 3), 0, Math.Round(y, 3)];

    private static object Shake(double shakeTime, double shakeStrength) => new { shakeTime, shakeStrength, vibrato = 14 };

    /// <summary>The tower's shot: balls of fire that arc down on the field one after another, and burst there.</summary>
    private static object Salvo(double fromX, double fromY, (double X, double Y)[] landings)
    {
        const int Steps = 10;
        const double Stagger = 0.09;
        List<object> children = [], tracks = [];
        foreach ((int i, (double x, double y)) in landings.Index())
        {
            // Balls start 0.09 seconds apart: the fifth leaves at 0.36 and lands at 1.26, well
            // within the clip's length of 2.
            double start = i * Stagger, end = start + FlightSeconds;
            children.Add(new { name = $"ball{i}", from = "Effect/Siege/TowerBall", position = new[] { fromX, fromY } });
            children.Add(new { name = $"blast{i}", from = "Effect/Siege/TowerBlast", active = false, position = new[] { x, y } });
            // Eleven keys describe the flight. Squaring t makes the ball sink slowly and then
            // faster, and the last term lifts the middle: half-way it has covered a quarter of the
            // drop and is raised by 0.5. The sequence is read only when written out, which works
            // because each turn of the loop has its own variables.
            IEnumerable<double[]> arc = Enumerable.Range(0, Steps + 1).Select(step => (double)step / Steps).Select(t => new[]
            {
                start + t * FlightSeconds, double.Lerp(fromX, x, t), double.Lerp(fromY, y, t * t) + t * (1 - t) * 2,
            });
            tracks.Add(new { path = $"ball{i}", property = "position", keys = arc });
            // The ball is switched off at the moment its blast is switched on, so both need the
            // same end.
            tracks.Add(new { path = $"ball{i}", property = "active", keys = new double[][] { [0, 1], [end, 0] } });
            tracks.Add(new { path = $"blast{i}", property = "active", keys = new double[][] { [0, 0], [end, 1] } });
        }

        return new
        {
            name = "TowerBullet",
            active = false,
            rotation = Upright,
            ClipPlayer = new { autoPlay = "fire", clips = new { fire = new { length = 2, tracks } } },
            children,
        };
    }

    private object Troop(string name, int roleId, int damage, IEnumerable<(double, double)> places)
    {
        string[] points = Points(name, places);
        // The number of roles is taken from the places, so adding a place adds a fighter.
        return new { RoleId = roleId, RoleNum = points.Length, Point = points, DmgHp = damage };
    }

    private string[] Points(string kind, IEnumerable<(double X, double Y)> places, double scale = 1)
    {
        // Names are the kind plus an index, such as Archer0, so two calls with the same kind would
        // give clashing names. The array fixes the nodes once, and the list and the returned names
        // both come from it.
        var points = places.Select((place, i) => new { name = kind + i, position = At(place.X, place.Y), scale }).ToArray();
        _nodes.AddRange(points);
        return [.. points.Select(point => point.name)];
    }
}
