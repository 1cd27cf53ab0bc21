/*
 * Draws a level's still parts on one canvas, 72 pixels to a cell. Paint asks the map for cells,
 * rows or columns that pass a test and hands each to a method for that kind of thing, from the
 * back to the front. The order matters, since later layers hide the feet and rough ends of earlier
 * ones. Cells count from the bottom while pixels count from the top, and Row converts between
 * them. Variation comes from noise on cell positions, and whether the map is a ruin decides
 * colours, bricks or pebbles, and the turf.
 */
using static System.FormattableString;

namespace Sample.Art;

/// <summary>
/// Paints all that stands still in a level into one picture: scenery, earth or masonry, planks, ladders and stakes.
/// </summary>
internal sealed class LevelPainter(LevelMap map)
{
    /// <summary>Pixels for one cell.</summary>
    public const int Cell = 72;

    /// <summary>
    /// The shadow is off, and the scale is replaced for each thing in PaintScenery.
    /// </summary>
    private static readonly View Scenery = new(Cell, 15, 6) { Shadow = 0 };

    private readonly Paint _body = map.IsRuin ? 0x77708C : 0x9A6A42;
    private readonly Paint _turf = map.IsRuin ? 0x5E9468 : 0x7CC04A;

    public Picture Paint() => Picture.Draw(map.Width * Cell, map.Height * Cell, canvas =>
    {
        // Pits come first because their walls reach sideways under the blocks. Scenery, posts and
        // stakes follow, with feet slightly below the ground line, and the blocks then cover
        // those. Planks and ladders go last, over the tops of the posts.
        foreach ((int x, int y, int length) in map.Runs((x, y) => map[x, y] == LevelMap.Stakes))
            PaintPit(canvas, x, y, length);
        PaintScenery(canvas);
        foreach ((int x, int y, int length) in map.Runs(map.IsPlank))
            PaintPosts(canvas, x, y, length);
        foreach ((int x, int y) in map.Cells(LevelMap.Stakes))
            PaintStakes(canvas, x, y);
        PaintBlocks(canvas);
        // Ground under stakes gets no turf, and leaving it out here also ends the run, so the
        // grass stops at the pit's sides.
        foreach ((int x, int y, int length) in map.Runs((x, y) => map.IsSurface(x, y) && map[x, y + 1] != LevelMap.Stakes))
            PaintTurf(canvas, x, y, length);
        foreach ((int x, int y) in map.Cells(map.IsPlank))
            PaintPlank(canvas, x, y);
        foreach ((int x, int y, int length) in map.Columns((x, y) => map[x, y] == LevelMap.Ladder))
            PaintLadder(canvas, x, y, length);
    });

    /// <summary>The pixel row of a height.</summary>
    private double Row(double y) => (map.Height - y) * Cell;

    /// <summary>
    /// The outline is stroked first and the fill covers its inner half, so about two of its four
    /// pixels stay visible.
    /// </summary>
    private static void Timbered(SKCanvas canvas, string shape, Paint paint) =>
        canvas.Stroke(shape, 4, Ink).Fill(shape, paint.Lighter(0.15), paint.Darker(0.12));

    private void PaintScenery(SKCanvas canvas)
    {
        // These are the open cells directly above solid ground. The bottom row never qualifies:
        // the map repeats its outermost cells, so the cell below it is the cell itself, which
        // cannot be both solid and open.
        foreach ((int x, int y) in map.Cells((x, y) => map.IsSurface(x, y - 1) && map[x, y] != LevelMap.Stakes))
        {
            (Model? model, double scale) = map[x, y] switch
            {
                't' => (Nature.Oak(x), 3.3),
                'f' => (Nature.Fir(x), 3),
                'd' => (Nature.DeadTree(), 2.6),
                'b' => (Nature.Bush(x), 2.4),
                'o' => (Nature.Rocks(x), 1.5),
                'c' => (Props.Crystals(Purple.Lighter(0.2).Glowing(0.5)), 1.5),
                's' => (Props.Signpost(), 2.2),
                LevelMap.Torch => (Props.Torch(), 2.1),
                ' ' when !map.IsRuin && Noise.Hash(x, y) > 0.55 => (Nature.Flowers(x), 1.9),
                _ => ((Model?)null, 0.0),
            };
            // Signs without a model give null and draw nothing. The scale goes into the rendering,
            // so an oak is drawn at 72 * 3.3 = 237.6 pixels per unit. The 3 pixels added to the
            // row sink the foot into the ground.
            if (model?.Render(Scenery with { Scale = Cell * scale }) is { } picture)
                canvas.Stamp(map.IsRuin ? picture.Tinted(0x53406E, 0.15) : picture, (x + 0.5) * Cell, Row(y) + 3);
        }
    }

    // A dark far wall, against which the stakes stand out.
    private void PaintPit(SKCanvas canvas, int x, int y, int length)
    {
        int rim = y;
        // The rim climbs as long as both sides are walled. The limit on height is needed, because
        // above the top row the map repeats its cells and two solid sides would keep the loop
        // going for ever.
        while (rim < map.Height && map.IsSolid(x - 1, rim) && map.IsSolid(x + length, rim))
            rim++;
        // The wall reaches 0.3 cells under the blocks on each side, so their rounded corners show
        // no gap: a pit of two cells is painted 2.6 cells wide. Its top lies 0.12 cells below the
        // rim.
        double left = (x - 0.3) * Cell, width = (length + 0.6) * Cell, top = Row(rim - 0.12);
        canvas.Fill(Brush.Rounded(left, top, width, (rim - y) * Cell, 0), _body.Darker(0.45), _body.Darker(0.75));
        for (double at = left + 12; at < left + width; at += 17)
            canvas.Fill(Brush.Oval(at, top + 3, 13, 5 + Noise.Hash((int)at) * 6), _turf.Darker(0.42));
    }

    private string BlockShape(double grow)
    {
        // Blocks at the picture's edge go on beyond it.
        string Block(int x, int y, int width, int height)
        {
            // A run that touches the left, right or bottom edge is extended by one cell, so its
            // rounded corners fall outside the picture. A run of 3 cells from x = 0 starts at -72
            // pixels and is 288 wide.
            double left = x == 0 ? -1 : x, right = x + width == map.Width ? map.Width + 1 : x + width, bottom = y == 0 ? -1 : y;
            return Brush.Rounded(left * Cell - grow, Row(y + height) - grow, (right - left) * Cell + 2 * grow,
                (y + height - bottom) * Cell + 2 * grow, (map.IsRuin ? 6 : 16) + grow);
        }

        // Rows and columns are laid over each other. A row rounds its ends even where the ground
        // goes on above or below, and the column through that cell fills the notch, so that only
        // outer corners stay round.
        return string.Concat(map.Runs(map.IsSolid).Select(run => Block(run.X, run.Y, run.Length, 1))
            .Concat(map.Columns(map.IsSolid).Select(column => Block(column.X, column.Y, 1, column.Length))));
    }

    private void PaintBlocks(SKCanvas canvas)
    {
        string shape = BlockShape(0);
        // The shape grown by 3 pixels is filled first and shows as a dark rim. What follows is
        // clipped to the plain shape, so bricks and pebbles may be drawn past their cells.
        canvas.Fill(BlockShape(3), _body.Darker(0.7)).Fill(shape, map.IsRuin ? _body.Darker(0.5) : _body).Inside(shape, () =>
        {
            foreach ((int x, int y) in map.Cells(map.IsSolid))
            {
                if (map.IsRuin)
                    PaintBricks(canvas, x, y);
                else
                    PaintPebbles(canvas, x, y);
            }

            // The deeper in, the darker.
            bool IsDeep(int x, int y) => Enumerable.Range(0, 9).All(i => map.IsSolid(x + i % 3 - 1, y + i / 3 - 1));
            // A cell is deep when it and its eight neighbours are solid. Beyond the picture the
            // outermost cells repeat, so ground at the edge counts as going on and stays dark.
            // Each strip is 1.5 cells high, so that strips of neighbouring rows overlap and leave
            // no light seam.
            canvas.Blur(string.Concat(map.Runs(IsDeep).Select(run =>
                Brush.Rounded((run.X - 0.2) * Cell, Row(run.Y + 1.1), (run.Length + 0.4) * Cell, Cell * 1.5, 0))),
                Cell * 0.4, Night.Darker(0.3).Faded(0.5));
        });
    }

    private void PaintBricks(SKCanvas canvas, int x, int y)
    {
        for (int course = 0; course < 2; course++)
        {
            // The upper course holds two bricks shifted by half a cell, starting at x - 0.5 and x
            // + 0.5, so both stick out of the cell. The neighbour draws the shared one again in
            // the same place, and since its colour comes from the brick's number and not the
            // cell's, the two match.
            for (int brick = x - course; brick <= x; brick++)
            {
                Paint stone = _body.Mix(0xA8909A, Noise.Hash(brick, y, course) * 0.7).Darker(Noise.Hash(y, brick, course) * 0.2);
                string shape = Brush.Rounded((brick + course * 0.5) * Cell + 2, Row(y + 1 - course * 0.5) + 2,
                    Cell - 4, Cell / 2 - 4, 5);
                canvas.Fill(shape, stone.Lighter(0.18), stone, stone, stone.Darker(0.15));
            }
        }
    }

    private void PaintPebbles(SKCanvas canvas, int x, int y)
    {
        for (int i = 0; i < 5; i++)
        {
            double px = (x + Noise.Hash(x, y, i)) * Cell, py = Row(y + Noise.Hash(y, x, i + 9)), size = Noise.Hash(x + i, y, 4);
            // The first of the five is a larger stone, drawn only when its size is above 0.4. The
            // other four are faint flecks, dark for even numbers and sandy for odd ones.
            if (i > 0)
                canvas.Fill(Brush.Oval(px, py, 3 + size * 12, 2 + size * 3), (i % 2 == 0 ? _body.Darker(0.5) : Sand).Faded(0.2));
            else if (size > 0.4)
                canvas.Fill(Brush.Oval(px, py + 3, size * 16, size * 11), _body.Darker(0.35))
                    .Fill(Brush.Oval(px, py, size * 15, size * 10), _body.Mix(Stone, 0.55), _body.Mix(Rock, 0.4));
        }
    }

    private void PaintTurf(SKCanvas canvas, int x, int y, int length)
    {
        const int Step = 18;
        // The turf hangs 5 pixels over a free end, but stops flush where a solid cell rises beside
        // it.
        double left = x * Cell - (map.IsSolid(x - 1, y + 1) ? 0 : 5), top = Row(y + 1) - 2;
        double right = (x + length) * Cell + (map.IsSolid(x + length, y + 1) ? 0 : 5);
        // One path holds the band and its tufts, four to a cell, so that shadow, outline and fill
        // share the same shape; drop moves it down for the shadow. Tufts hang 6 to 19 pixels, or
        // up to 28 in a ruin, where smooth noise also leaves out whole stretches.
        string Fringe(double drop) => Brush.Rounded(left, top + drop, right - left, 15, 7) + string.Concat(
            Enumerable.Range(0, length * Cell / Step).Select(i =>
            {
                double middle = x * Cell + (i + 0.5) * Step, hang = 6 + Noise.Hash(x * 4 + i, y) * (map.IsRuin ? 22 : 13);
                return map.IsRuin && Noise.Smooth(middle / 50, y) < 0.5 ? ""
                    : Brush.Rounded(middle - 10, top + drop + 2, 20, 14 + hang, 10);
            }));

        canvas.Fill(Fringe(5), Night.Faded(0.35)).Stroke(Fringe(0), 4, _turf.Darker(0.6))
            .Fill(Fringe(0), _turf.Lighter(0.12), _turf.Darker(0.22))
            .Fill(Brush.Rounded(left + 4, top + 1, right - left - 8, 5, 2.5), _turf.Lighter(0.45));
        for (int i = 0; i < length * 2; i++)
        {
            // Blades start 8 pixels in and end 18 before the run's end, so on one cell they stand
            // between 8 and 54.
            double at = x * Cell + 8 + Noise.Hash(x + i, y, 7) * (length * Cell - 26), tall = 7 + Noise.Hash(i, x) * 8;
            // The invariant format keeps a point as the decimal sign; a comma from the computer's
            // culture would break the path.
            canvas.Fill(Invariant($"M{at} {top + 2}l-3 {-tall}l6 5l3 -9l3 10l5 -5l-2 {tall - 1}Z"), _turf.Lighter(0.3), _turf);
        }
    }

    private void PaintPosts(SKCanvas canvas, int x, int y, int length)
    {
        foreach (double post in new[] { x + 0.3, x + length - 0.3 })
        {
            int foot = y;
            // The post goes down to the first solid cell or the picture's bottom. The test for 0
            // has to be there, since below the bottom row the map repeats it and an open column
            // would never end.
            while (foot > 0 && !map.IsSolid((int)post, foot - 1))
                foot--;
            double inwards = post < x + 1 ? 1 : -1;
            Paint wood = Timber.Mix(map.IsRuin ? 0x53406E : Sky, 0.25);
            // The post ends 0.9 and the brace 0.8 cells above the plank cell's floor. The plank,
            // painted later, covers the top 19 pixels of that cell and so hides both ends.
            canvas.Stroke(Invariant($"M{post * Cell} {Row(y + 0.1)}l{inwards * Cell * 0.6} {-Cell * 0.7}"), 7, wood.Darker(0.15))
                .Fill(Brush.Rounded(post * Cell - 5, Row(y + 0.9), 10, (y + 0.9 - foot) * Cell + 4, 3), wood.Darker(0.2), wood);
        }
    }

    private void PaintPlank(SKCanvas canvas, int x, int y)
    {
        double left = x * Cell, top = Row(y + 1);
        Timbered(canvas, Brush.Rounded(left + 1, top, Cell - 2, 19, 4), Wood.Mix(Sand, Noise.Hash(x, y) * 0.3));
        canvas.Stroke(Invariant($"M{left + 20} {top + 8}h22m-12 5h24"), 1.5, Timber.Faded(0.45))
            .Fill(Brush.Circle(left + 9, top + 9, 2.2) + Brush.Circle(left + Cell - 9, top + 9, 2.2), Timber);
    }

    private void PaintLadder(SKCanvas canvas, int x, int y, int length)
    {
        double middle = (x + 0.5) * Cell;
        // Rungs start 0.35 cells up and follow at every third of a cell, which gives two on a
        // ladder of one cell and five on one of two.
        for (double rung = y + 0.35; rung < y + length; rung += 1 / 3.0)
            Timbered(canvas, Brush.Rounded(middle - 22, Row(rung), 44, 6, 3), Dirt);
        // The rails come after the rungs and cover their ends. They rise 0.3 cells above the
        // ladder's top cell, so the head sticks out over the floor it leads to.
        foreach (int side in new[] { -25, 18 })
            Timbered(canvas, Brush.Rounded(middle + side, Row(y + length + 0.3), 7, (length + 0.3) * Cell, 3), Dirt.Lighter(0.1));
    }

    private void PaintStakes(SKCanvas canvas, int x, int y)
    {
        for (int i = 0; i < 4; i++)
        {
            // Feet stand 9, 27, 45 and 63 pixels into the cell, and each stake is 18 wide, so
            // their bases meet without a gap, also across cells. Tips lean up to 4.5 pixels either
            // way, at 0.5 to 0.72 cells of height.
            double foot = (x + (i + 0.5) / 4) * Cell, ground = Row(y) + 2;
            double tip = foot + (Noise.Hash(x, i) - 0.5) * 9, top = ground - Cell * (0.5 + Noise.Hash(i, x) * 0.22);
            string stake = Invariant($"M{foot - 9} {ground}L{tip} {top}L{foot + 9} {ground}Z");
            // The second, narrower triangle darkens the right side only, which gives the stake an
            // edge and keeps the light on the left.
            canvas.Stroke(stake, 4, Ink).Fill(stake, Red, Snow, Steel, Iron)
                .Fill(Invariant($"M{foot + 1} {ground}L{tip} {top}L{foot + 9} {ground}Z"), Night.Faded(0.3));
        }
    }
}
