/*
 * Finds by reflection the concrete subclasses of T in T's own assembly, so a new tour or benchmark
 * needs no registration.
 */
using System.Text.Json;
using Marchlands.App;

namespace Sample.Demo;

/// <summary>Finds the tours or the benchmarks. The class <c>UpdateFaultsTour</c> is the tour "update-faults".</summary>
internal static class Catalogue<T> where T : class
{
    private static readonly SortedDictionary<string, Type> s_types = new(
        typeof(T).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract).ToDictionary(NameOf),
        StringComparer.Ordinal);

    /// <summary>
    /// Cuts as many letters as T's name has, unchecked, so a class must end in that name:
    /// WorldBenchmark gives "world".
    /// </summary>
    public static string NameOf(Type type) => JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name[..^typeof(T).Name.Length]);

    public static int List()
    {
        foreach (string name in s_types.Keys)
            Console.WriteLine(name);
        return 0;
    }

    /// <summary>
    /// A lookup of null would throw, so a missing name becomes "" and ends in the list of names.
    /// The class needs a public constructor without parameters.
    /// </summary>
    public static T Create(string? name) => s_types.TryGetValue(name ?? "", out Type? type)
        ? (T)Activator.CreateInstance(type)!
        : throw new StartupException($"Name one of these: {string.Join(", ", s_types.Keys)}.");
}
