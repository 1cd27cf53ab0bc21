using static System.FormattableString;

namespace Sample.Art;

/// <summary>What roles of every kind share: the numbering of their actions, their rows and their colour tweens.</summary>
public static class RoleParts
{
    private const int ActionsPerRole = 100;

    // The client's name for each action, and its column in "actionRole". An action's number is its place here, from 1.
    private static readonly (string Key, string Column)[] Actions =
    [
        ("idle", "idle"), ("idle2", "idle2"), ("walk", "run1"), ("run", "run2"), ("atk0", "atk1"), ("atk1", "atk2"),
        ("atk2", "atk3"), ("onhit", "hit"), ("hit_fly", "hit_fly"), ("hit_up", "fly_up"), ("hit_back", "hit_back"),
        ("dizzy", "dizzy"), ("fall", "fall"), ("die", "die"), ("juma", "juma"), ("win", "win"), ("skill1", "skill1"),
        ("skill2", "skill2"), ("skill3", "skill3"), ("buff", "buff"), ("ready", "ready"),
    ];

    /// <summary>The flashes and the fade that the client starts by name.</summary>
    public static object[] ColourTweens =>
    [
        Flash("hurt", 0.3, loop: false), Flash("mapMonsterHurt", 0.4, loop: false), Flash("deadLoopFlash", 0.6, loop: true),
        new { TweenName = "dead", duration = 1, EndColor = "#80809000", FindChildRender = true },
    ];

    /// <summary>Role id × 100 + 1 for idle, 3 walk, 4 run, 5 atk0, 8 onhit, 14 die, 16 win, 17 skill1.</summary>
    public static int ActionId(int roleId, string key) => roleId * ActionsPerRole + PlaceOf(key) + 1;

    /// <summary>
    /// Writes the role's row of "actionRole". Cells given in <paramref name="columns"/> replace the usual ones.
    /// </summary>
    public static void WriteRole(
        ArtOutput output, int id, string path, int actionType, double height, IEnumerable<string> keys,
        Dictionary<string, object>? columns = null)
    {
        var row = new Dictionary<string, object>
        {
            ["id"] = id,
            ["path"] = path,
            ["actionType"] = actionType,
            ["scale"] = 1,
            ["slgScale"] = 1,
            ["nodeHead"] = Invariant($"{{0,{height:F2}}}"),
            ["hudSliderPos"] = Invariant($"{{0,{height * 1.15:F2}}}"),
        };
        foreach (string key in keys)
        {
            row[Actions[PlaceOf(key)].Column] = ActionId(id, key);
        }

        foreach ((string column, object cell) in columns ?? [])
        {
            row[column] = cell;
        }

        WriteRows(output, "actionRole", id, [row]);
    }

    /// <summary>Adds a role's rows to a table. They must all have the same columns.</summary>
    public static void WriteRows(ArtOutput output, string table, int roleId, IReadOnlyList<Dictionary<string, object>> rows) =>
        output.Text($"Tables/{table}/role{roleId}.csv", string.Join('\n',
            rows.Select(row => string.Join(',', row.Values.Select(Cell))).Prepend(string.Join(',', rows[0].Keys))) + "\n");

    private static string Cell(object value) => Invariant($"{value}") is var text && text.Contains(',') ? $"\"{text}\"" : text;

    private static int PlaceOf(string key) => Array.FindIndex(Actions, action => action.Key == key) is >= 0 and var place
        ? place
        : throw new ArgumentException($"A role has no action \"{key}\".", nameof(key));

    private static object Flash(string name, double duration, bool loop)
    {
        double[][] pulse = [[0, 0], [loop ? 0.5 : 0.2, 1], [1, 0]];
        return new
        {
            TweenName = name,
            duration,
            loop,
            FindChildRender = true,
            EndColor = "#ff7860",
            EndRate = 2.2,
            TweenCurve = pulse,
            ColorRateCurve = pulse,
        };
    }
}
