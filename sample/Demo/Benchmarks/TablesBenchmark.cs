/*
 * Writes a config table as Lua text in two sizes, then times the parser on both and the Lua
 * interpreter on the smaller. The header takes its column names from Row's properties, while
 * TableText writes the values by hand, so a change to Row needs the same change in the row text.
 * FastestSeconds answers one time for each action, in the order they are passed.
 */
using System.Text;
using EliminateCore.Proto;
using Kiln.Lua;
using Marchlands;

namespace Sample.Demo;

/// <summary>The table parser filling records, against the Lua interpreter loading and running the same text.</summary>
public sealed class TablesBenchmark : Benchmark
{
    private const int Rows = 50_000;
    private const int Rounds = 15;

    /// <summary>All ids have as many digits, so that rows are as long in both sizes of table.</summary>
    private const int FirstId = 100_001;

    protected override void Measure()
    {
        var (text, fourfold) = (TableText(Rows), TableText(4 * Rows));
        var states = new List<LuaState>();
        var seconds = FastestSeconds(
            Rounds,
            () => Parse(text, Rows),
            () =>
            {
                states.Add(new LuaState());
                states[^1].DoString(text);
            },
            () =>
            {
                // Closing the state is no part of loading, so it has a turn of its own.
                states.ForEach(state => state.Dispose());
                // Without this the next round would dispose the same states again.
                states.Clear();
            },
            () => Parse(fourfold, 4 * Rows));

        Report("parser_ms", seconds[0] * 1000);
        Report("lua_ms", seconds[1] * 1000);
        Report("ratio", seconds[0] / seconds[1]);
        // The fourth action over the first: four times the rows give about 4 if the time grows
        // linearly. The third, which closes the states, is not reported.
        Report("growth", seconds[3] / seconds[0]);
    }

    /// <summary>
    /// Checking the count makes a parser that drops rows fail the run instead of looking fast.
    /// </summary>
    private static void Parse(string text, int rows) =>
        ExpectEqual(rows, LuaConfigParser.ParseText(typeof(Dictionary<int, Row>), "bench", text).Count, "the number of rows");

    /// <summary>
    /// Lays out six blocks: one holding 0, the column names, the rows, two empty ones, and an index
    /// from id to row position.
    /// </summary>
    private static string TableText(int rows)
    {
        var text = new StringBuilder("return {\n{\n0,\n},\n{\n");
        text.AppendJoin("", typeof(Row).GetProperties().Select(column => $"\"{column.Name}\",")).Append("\n},\n{\n");
        for (var id = FirstId; id < FirstId + rows; id++)
        {
            // Varies the values from row to row: id 100,001 gives n = 301, hence kind 0, attack
            // 903 and offset -301.
            var n = id % 997;
            // The long factor is needed, since 100,001 times 100,000 is 10,000,100,000, beyond an
            // int.
            text.Append($"{{{id},{n % 7},{n},{n * 3},-{n},{n + 5},{id * 100_000L},{n},{n}.25,0.{n},-{n}.5,true,")
                .Append($"\"Unit {id}\",\"Prefab/Role/unit_{n}\",\"icon_{n}\",{{{n},2}},{{{n}.5,0,-1}},{{{n},2,3}},")
                .Append("{{1,10},{2,25}},{0.5,1.5},},\n");
        }

        text.Append("},\n{\n},\n{\n},\n{");
        // Positions count from one, as in Lua, so the index begins with [100001]=1.
        for (var row = 0; row < rows; row++)
            text.Append($"[{FirstId + row}]={row + 1},");
        return text.Append("},\n}\n").ToString();
    }

    /// <summary>
    /// The properties stand in the order in which TableText writes a row's values.
    /// </summary>
    private sealed class Row
    {
        public int Id { get; set; }
        public int Kind { get; set; }
        public int Level { get; set; }
        public int Attack { get; set; }
        public int Offset { get; set; }
        public int Defence { get; set; }
        public long Health { get; set; }
        public uint Cost { get; set; }
        public float Speed { get; set; }
        public float Scale { get; set; }
        public float Tilt { get; set; }
        public bool Flies { get; set; }
        public string? Name { get; set; }
        public string? Template { get; set; }
        public string? Icon { get; set; }
        public Vector2_Int Size { get; set; }
        public Vector3_Float Position { get; set; }
        public List<int>? Skills { get; set; }
        public List<Vector2_Int>? Rewards { get; set; }
        public List<float>? Timings { get; set; }
    }
}
