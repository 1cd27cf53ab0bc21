/*
 * Gives the binding tests one small member for each thing to carry, such as overloads, defaults,
 * params, an out value, bytes, delegates, an event and an exception. Results are simple values or
 * text, so that a script can show which path a call took. BindingTests quotes the names, defaults
 * and contents found here, so a change to one needs a change to the other.
 */
namespace Kiln.Lua.Tests;

/// <summary>A type with one of everything that the binding carries.</summary>
public class Probe(string name)
{
    public const int Limit = 7;

    public enum Mood { Calm = 1, Angry = 2 }

    /// <summary>Only the read-ahead test touches it, so its values are first boxed there.</summary>
    public enum Tide { Ebb, Flood }

    public static float Shared { get; set; }
    public string Name { get; } = name;
    public Vector2 Place;
    public List<int> Numbers { get; } = [10, 20];
    public Dictionary<string, int> Stock { get; } = new() { ["wood"] = 3 };
    public event Action<int>? Rang;

    /// <summary>
    /// Each overload answers with its own parameter types, which shows a script the one that was
    /// chosen.
    /// </summary>
    public static string Kind(int value) => "int";
    public static string Kind(long value) => "long";
    public static string Kind(float value) => "float";
    public static string Kind(string? value) => "string";
    public static string Kind(LuaFunction value, int other) => "function,int";
    public static string Kind(int other, LuaFunction value) => "int,function";
    public static int Add(int a, int b) => a + b;
    public static string Defaults(int a, float b = 1.5f, Mood c = Mood.Angry, string? d = null) => $"{a},{b},{c},{d}";
    public static int Sum(params int[] values) => values.Sum();
    public static string Names(Probe[] probes) => string.Concat(probes.Select(probe => probe.Name));
    /// <summary>
    /// 8 gives 4 and true, as 4 * 2 is 8 again; 7 would give 3 and false.
    /// </summary>
    public static bool TryHalve(int value, out int half) => (half = value / 2) * 2 == value;
    public static byte[] Reverse(byte[] bytes) => [.. bytes.Reverse()];
    public static object? Echo(object? value) => value;
    public static int Apply(Func<int, int> function, int value) => function(value);
    public static void Fail() => throw new InvalidOperationException("out of arrows");
    /// <summary>
    /// Declared as object, so only the runtime type can tell the binding what it holds. Creating a
    /// FileInfo does not need the file to exist.
    /// </summary>
    public static object Opaque() => new FileInfo("x");
    public static Probe Derived() => new Unlisted();

    [NotPublished]
    public static void Hidden() { }

    public void Ring(int value) => Rang?.Invoke(value);

    /// <summary>
    /// A private subclass that is not published: scripts reach Name through Probe, but not Secret.
    /// </summary>
    private sealed class Unlisted() : Probe("derived")
    {
        public int Secret => 1;
    }
}
