namespace Marchlands;

/// <summary>A row of "unitArray": six cells of units, each empty, "0" or seven numbers.</summary>
public sealed class UnitArraySt
{
    private List<UnitArrayChildSt>? _cells;

    public int id { get; set; }
    public string grid1 { get; set; }
    public string grid2 { get; set; }
    public string grid3 { get; set; }
    public string grid4 { get; set; }
    public string grid5 { get; set; }
    public string grid6 { get; set; }

    public List<UnitArrayChildSt> UnitArrayList() => _cells ??=
    [
        .. new[] { grid1, grid2, grid3, grid4, grid5, grid6 }
            .Where(cell => cell is not (null or "" or "0"))
            .Select(cell => new UnitArrayChildSt(cell)),
    ];
}
