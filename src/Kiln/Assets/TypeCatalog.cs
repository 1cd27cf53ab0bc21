using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>Finds the classes that content names, in Kiln and in the loaded assemblies that use it.</summary>
public static class TypeCatalog
{
    private static readonly Assembly s_kiln = typeof(TypeCatalog).Assembly;
    private static readonly ConcurrentDictionary<Assembly, bool> s_usesKiln = new();
    private static readonly ConcurrentDictionary<(Type Base, string Name), Type> s_found = new();

    /// <summary>Kiln, then its users by name.</summary>
    public static IEnumerable<Assembly> Assemblies => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => s_usesKiln.GetOrAdd(assembly, UsesKiln))
        .OrderBy(assembly => assembly.FullName, StringComparer.Ordinal)
        .Prepend(s_kiln);

    /// <summary>
    /// The concrete class of that name, or full name, that is a <paramref name="baseType"/>; null when there is none.
    /// </summary>
    public static Type? Find(Type baseType, string name)
    {
        if (s_found.TryGetValue((baseType, name), out Type? known))
            return known;

        // Asking by full name first spares start-up the loading of every type of the game.
        Type? found = name.Length > 0 && name.All(char.IsAsciiLetterOrDigit)
            ? Assemblies.Select(assembly => assembly.GetType($"{assembly.GetName().Name}.{name}")).FirstOrDefault(Fits)
            : null;
        found ??= Assemblies.SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => (type.Name == name || type.FullName == name) && Fits(type));
        return found is null ? null : s_found[(baseType, name)] = found;

        bool Fits(Type? type) => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(baseType);
    }

    private static bool UsesKiln(Assembly assembly) =>
        !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(reference => reference.Name == nameof(Kiln));
}
