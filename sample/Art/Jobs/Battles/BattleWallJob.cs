/*
 * Draws the wall's sprites into one atlas and writes the WallRoot template, which places them and
 * carries the two clips that move them. The piece numbers from -12 to 12 tie this together: a
 * number chooses the sprite, gives the place through PlaceOf and names the child, and by that name
 * the clips' tracks find it. Pieces that Falling yields go under MaskWall/Mask, the others under
 * WallBody, which no track touches. A renamed child therefore needs the same change in Fall and
 * Rest, and a renamed sprite the same change in the atlas list.
 */
namespace Sample.Art;

/// <summary>
/// The wall's pictures, and its template with the clips of its fall and its rebuilding. It is cut into pieces so that each is
/// sorted among the soldiers by itself.
/// </summary>
internal sealed class BattleWallJob : ArtJob
{
    private const string Atlas = "Battle/Wall";
    private const double PixelsPerUnit = 64;

    // In model units. The client's places for archers and traps lie on a walkway of this height, this far back.
    private const double Height = 1.36;
    private const double Thickness = 1.3;
    private const double SetBack = 0.28;
    /// <summary>
    /// Counts in model units, while Spacing is the step between pieces in scene units. Neither is
    /// derived from the other, so change them together or the pieces gap or overlap.
    /// </summary>
    private const double PieceLength = 2;

    // In scene units.
    private const double Spacing = 2.16;
    private const double Sinking = 0.9;

    // Pieces are numbered from the gate.
    private const int LastFalling = 3;
    private const int TowerPiece = 6;
    private const int LastPiece = 12;

    /// <summary>
    /// Must cover the last piece's fall, which ends at 0.55 + 3 * 0.16 + 0.7 = 1.73. LastFalling
    /// could grow to 4 (1.89) but not to 5 (2.05) without a longer clip.
    /// </summary>
    private const double FallSeconds = 2;
    /// <summary>
    /// The town is sorted at twice this, -100, the rubble at -50 and the pieces at 0, so rubble
    /// lies over the town but under whatever still stands.
    /// </summary>
    private const int UnderUnits = -50;

    private static IEnumerable<int> Pieces => Enumerable.Range(-LastPiece, 2 * LastPiece + 1);

    private static IEnumerable<int> Falling => Pieces.Where(piece => Math.Abs(piece) <= LastFalling);

    public override void Run(ArtOutput output)
    {
        View view = FieldView.Scenery(PixelsPerUnit);
        // Comes to 0.28 - 0.78 = -0.5. Smaller z is nearer the attackers, so the door, at Face -
        // 0.15 and beyond, stands out from the gate.
        const double Face = SetBack - Thickness * 0.6;
        Model gate = Rampart().Box(Stone.Lighter(0.2), (0, 0, Face + 0.1), (1.9, Height + 0.1, 0.4))
            .Arch(Stone.Darker(0.2), (0, 0, Face), 1.5, 1.34, 0.3).Arch(Night, (0, 0, Face), 1.2, 1.2, 0.32);
        // A sprite apart from the gate, so that the clips can switch the door off while the gate's
        // own piece is still there to sink.
        Model door = new Model().Arch(Boards.Darker(0.2), (0, 0, Face - 0.15), 1.2, 1.2, 0.06)
            .Box(Ink, (0, 0, Face - 0.18), (0.03, 1.19, 0.02))
            .Box(Iron, (0, 0.22, Face - 0.18), (1.2, 0.08, 0.03)).Box(Iron, (0, 0.62, Face - 0.18), (1.2, 0.08, 0.03));
        output.Atlas(Atlas,
        [
            ("plain", Rampart().Render(view)),
            ("banner", Rampart().Banner(Purple, (0, Height - 0.15, Face), 2.1).Render(view)),
            ("tower", new Model()
                .Add(Castles.Tower(Purple).Repainted(paint => paint.Glowing(0.22)), (0, 0, SetBack), scale: 2).Render(view)),
            ("gate", gate.Render(view)), ("door", door.Render(view with { Shadow = 0 })),
            .. Enumerable.Range(0, 3).Select(seed => ($"rubble_{seed}", Rubble(seed).Render(view))),
        ], PixelsPerUnit);

        output.Json("Battle/WallRoot.template.json", new
        {
            ClipPlayer = new { clips = new { WallFail = Fall(), WallRest = Rest() } },
            children = new object[]
            {
                new
                {
                    name = "Town",
                    rotation = FieldView.Upright,
                    SpriteRenderer = new { sprite = "Battle/Town", sortingOrder = 2 * UnderUnits },
                },
                new
                {
                    name = "WallBody",
                    rotation = FieldView.Upright,
                    SortByPos = FieldView.Unsorted,
                    children = Pieces.Except(Falling).Select(Piece),
                },
                new
                {
                    name = "MaskWall",
                    rotation = FieldView.Upright,
                    children = new[] { new { name = "Mask", children = Falling.Select(Piece) } },
                },
                new
                {
                    name = "WallDoor",
                    rotation = FieldView.Upright,
                    children = new[] { Sprite("Close", "door", [0, 0, -0.002]) },
                },
                new
                {
                    name = "Rubble", active = false, rotation = FieldView.Upright,
                    children = Falling.Select(
                        piece => Sprite($"{piece}", $"rubble_{(piece + LastPiece) % 3}", PlaceOf(piece), UnderUnits)),
                },
            },
        });
    }

    /// <summary>
    /// The measures are halved because scale 2 doubles them again; the piece ends with the length,
    /// height and thickness of the constants.
    /// </summary>
    private static Model Rampart() =>
        new Model().Add(
            new Model().Rampart(Masonry.Lighter(0.15).Glowing(0.22), default, (PieceLength / 2, Height / 2, Thickness / 2)),
            (0, 0, SetBack),
            scale: 2);

    /// <summary>
    /// The last argument of Noise.Hash gives size, place and shade a number each. Run picks the
    /// seed as (piece + LastPiece) % 3; the addition keeps it from going negative, so piece -1
    /// gives 11 % 3 = 2.
    /// </summary>
    private static Model Rubble(int seed)
    {
        var rubble = new Model().Box(Masonry.Darker(0.2), (0, 0, SetBack), (PieceLength, 0.06, Thickness));
        for (int i = 0; i < 16; i++)
        {
            double size = 0.1 + Noise.Hash(i, seed, 3) * 0.18;
            Point3 place = ((Noise.Hash(i, seed, 1) - 0.5) * PieceLength, 0.06, SetBack + (Noise.Hash(i, seed, 2) - 0.5) * 2.1);
            rubble.Lump(Stone.Darker(Noise.Hash(i, seed, 4) * 0.3), place, (size * 1.2, size * 0.8, size), i);
        }

        return rubble;
    }

    /// <summary>
    /// Piece 0 lies at the origin and piece 1 at (0.906 * 2.16, 0.423 * 2.16), rounded to (1.957,
    /// 0.914). Template and clips both take their places from here, so a clip starts exactly where
    /// the piece stands.
    /// </summary>
    private static double[] PlaceOf(int piece)
    {
        (double x, double y) = FieldView.OnScreen(0, piece * Spacing);
        return [Math.Round(x, 3), Math.Round(y, 3), 0];
    }

    /// <summary>
    /// The order of the tests matters: 0 and 6 are even and would otherwise come out plain.
    /// Comparing with != 0 also catches negative odd numbers, whose remainder is -1.
    /// </summary>
    private static object Piece(int piece) => Sprite(
        $"{piece}",
        piece == 0 ? "gate" : Math.Abs(piece) == TowerPiece ? "tower" : piece % 2 != 0 ? "banner" : "plain",
        PlaceOf(piece));

    /// <summary>
    /// The parameters' names become the names of the object's members, so renaming one changes what
    /// is written.
    /// </summary>
    private static object Sprite(string name, string sprite, double[] position, int sortingOrder = 0) =>
        new { name, position, SpriteRenderer = new { sprite = $"{Atlas}#{sprite}", sortingOrder } };

    /// <summary>
    /// Each key is a time in seconds followed by the values: three for a position, one for alpha or
    /// active.
    /// </summary>
    private static object Track(string path, string property, params double[][] keys) => new { path, property, keys };

    /// <summary>After some shaking the gate gives way, and then the pieces beside it, one after another.</summary>
    private static object Fall() => new
    {
        length = FallSeconds,
        tracks = Falling.SelectMany(piece =>
        {
            // The gate starts at 0.55 and its neighbours on both sides at 0.71, 0.87 and 1.03.
            // Each sinks for 0.7 seconds and fades over the last 0.5 of them.
            double start = 0.55 + Math.Abs(piece) * 0.16;
            double[] place = PlaceOf(piece);
            return new[]
            {
                Track($"MaskWall/Mask/{piece}", "position", [start, .. place], [start + 0.7, place[0], place[1] - Sinking, 0]),
                Track($"MaskWall/Mask/{piece}", "alpha", [start + 0.2, 1], [start + 0.7, 0]),
            };
        }).Append(Track("WallDoor/Close", "active", [0, 0])).Append(Track("Rubble", "active", [0, 0], [0.6, 1])),
    };

    /// <summary>
    /// Undoes Fall with one key at time 0 for each property that Fall changes. A new track there
    /// needs its counterpart here, or the rebuilt wall keeps the fallen state.
    /// </summary>
    private static object Rest() => new
    {
        length = 0.1,
        tracks = Falling.SelectMany(piece => new[]
        {
            Track($"MaskWall/Mask/{piece}", "position", [0, .. PlaceOf(piece)]), Track($"MaskWall/Mask/{piece}", "alpha", [0, 1]),
        }).Append(Track("WallDoor/Close", "active", [0, 1])).Append(Track("Rubble", "active", [0, 0])),
    };
}
