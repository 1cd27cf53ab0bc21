using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sample.Demo;

/// <summary>
/// Puts the client's static fields back to what they held before it first ran, so that one process can start it many times:
/// for tests, and for tours that close the game and open it again.
/// </summary>
public static class ClientStatics
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly s_client = Assembly.Load("Marchlands");
    private static readonly List<Action> s_restores = [];

    /// <summary>The first call, which must come before the client runs, takes the picture; later calls restore it.</summary>
    public static void Reset()
    {
        if (s_restores.Count > 0)
        {
            s_restores.ForEach(restore => restore());
            return;
        }

        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (Type type in s_client.GetTypes().SelectMany(TypesUsedBy).Distinct())
        {
            if (type.Assembly != s_client || type.ContainsGenericParameters || type.Name.StartsWith('<'))
                continue;
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            RememberFields(type.GetFields(Declared | BindingFlags.Static), null, seen);
        }
    }

    // Each closed form of a generic class has static fields of its own; they are found where they are derived from or held.
    private static IEnumerable<Type> TypesUsedBy(Type type) =>
        Lineage(type).Concat(
            type.GetFields(Declared | BindingFlags.Static | BindingFlags.Instance).Select(field => field.FieldType));

    private static IEnumerable<Type> Lineage(Type type) => type.BaseType == null ? [type] : Lineage(type.BaseType).Prepend(type);

    private static void RememberFields(IEnumerable<FieldInfo> fields, object? owner, HashSet<object> seen)
    {
        foreach (FieldInfo field in fields.Where(field => !field.IsLiteral))
        {
            object? value = field.GetValue(owner);
            if (!field.IsInitOnly)
                s_restores.Add(() => field.SetValue(owner, value));
            RememberContent(value, seen);
        }
    }

    private static void RememberContent(object? value, HashSet<object> seen)
    {
        if (value is null or string or Delegate or ValueType || !seen.Add(value))
            return;
        Type type = value.GetType();
        IEnumerable inside = Array.Empty<object>();
        switch (value)
        {
            case Array array:
                var original = (Array)array.Clone();
                s_restores.Add(() => Array.Copy(original, array, original.Length));
                inside = array;
                break;
            case var _ when type.Assembly == s_client:
                IEnumerable<Type> levels = Lineage(type).Where(level => level.Assembly == s_client);
                RememberFields(levels.SelectMany(level => level.GetFields(Declared | BindingFlags.Instance)), value, seen);
                break;
            case IEnumerable items when !items.Cast<object>().Any() && type.GetMethod("Clear", []) is { } clear:
                s_restores.Add(() => clear.Invoke(value, null));
                break;
            case IEnumerable items:
                inside = (items as IDictionary)?.Values ?? items;
                break;
        }

        foreach (object? item in inside)
            RememberContent(item, seen);
    }
}
