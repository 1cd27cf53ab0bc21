namespace Sample.Art;

/// <summary>A mini-game level as rows of signs, the top row first. A cell is one unit; y counts from the bottom.</summary>
/// <remarks>Scenery: t oak, f fir, d dead tree, b bush, o rocks, c crystals, s signpost.</remarks>
internal sealed record LevelMap(string Name, string[] Rows, bool IsRuin)
{
    public const char Solid = '#';
    public const char Plank = '=';
    public const char Ladder = 'H';
    public const char Stakes = '^';
    public const char Hero = 'R';
    public const char Crate = 'C';
    public const char Chest = 'G';
    public const char Bat = 'v';
    public const char Torch = 'i';

    /// <summary>Stepping on a rune raises the level's bridge for a few seconds.</summary>
    public const char Rune = '*';

    public const char Bridge = '-';

    public int Width => Rows[0].Length;

    public int Height => Rows.Length;

    /// <summary>Beyond the edges, the outermost cells go on.</summary>
    public char this[int x, int y] => Rows[Height - 1 - Math.Clamp(y, 0, Height - 1)][Math.Clamp(x, 0, Width - 1)];

    public bool IsSolid(int x, int y) => this[x, y] == Solid;

    public bool IsSurface(int x, int y) => IsSolid(x, y) && !IsSolid(x, y + 1);

    public bool IsLadderHead(int x, int y) => this[x, y] == Ladder && this[x, y + 1] != Ladder;

    public bool IsPlank(int x, int y) => this[x, y] == Plank || IsLadderHead(x, y);

    public IEnumerable<(int X, int Y)> Cells(Func<int, int, bool> test) =>
        from y in Enumerable.Range(0, Height) from x in Enumerable.Range(0, Width) where test(x, y) select (x, y);

    public IEnumerable<(int X, int Y)> Cells(char sign) => Cells((x, y) => this[x, y] == sign);

    /// <summary>The unbroken stretches of each row that pass a test, by their leftmost cells.</summary>
    public IEnumerable<(int X, int Y, int Length)> Runs(Func<int, int, bool> test) =>
        Cells((x, y) => test(x, y) && (x == 0 || !test(x - 1, y)))
            .Select(cell => (cell.X, cell.Y, Enumerable.Range(cell.X, Width - cell.X).TakeWhile(x => test(x, cell.Y)).Count()));

    /// <summary>The same for the columns, by their lowest cells.</summary>
    public IEnumerable<(int X, int Y, int Length)> Columns(Func<int, int, bool> test) =>
        Cells((x, y) => test(x, y) && (y == 0 || !test(x, y - 1)))
            .Select(cell => (cell.X, cell.Y, Enumerable.Range(cell.Y, Height - cell.Y).TakeWhile(y => test(cell.X, y)).Count()));
}
