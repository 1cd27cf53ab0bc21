/*
 * Finds by reflection the members of a type that may be set, caches the list per type, and uses it
 * to copy one object's values onto another. Copy hands each value to CopyValue, which calls itself
 * for items and Copy for nested data, so the walk goes to any depth. The same map from originals
 * to their copies travels through the whole walk, to redirect references between engine objects.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>Says which members of a type content may set, and copies them.</summary>
public static class AuthoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_members = new();
    private static readonly ConcurrentDictionary<Type, bool> s_holdsReferences = new();

    /// <summary>
    /// The members marked <see cref="AuthoredAttribute"/>, those of base classes first. A plain data type (no engine object)
    /// that marks none offers all its public writable fields and properties.
    /// </summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => s_members.GetOrAdd(type, Discover);

    internal static void Copy(object from, object to, Dictionary<EngineObject, EngineObject> copies)
    {
        foreach (AuthoredMember member in s_members.GetOrAdd(from.GetType(), Discover))
            member.Set(to, CopyValue(member.Get(from), copies));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> copies)
    {
        switch (value)
        {
            case EngineObject reference:
                // An object in the map is replaced by its copy; one outside it stays shared, so a
                // copied tree points into itself but still at the same outside objects.
                return copies.GetValueOrDefault(reference, reference);
            case null or string or Delegate:
            case ValueType when !HoldsReferences(value.GetType()):
                return value;
            case Array array:
                // Clone is shallow, so items that hold references must still be replaced one by
                // one.
                return CopyItems((Array)array.Clone(), array.GetType().GetElementType()!, copies);
            case IList list:
                var newList = (IList)Activator.CreateInstance(list.GetType())!;
                for (int i = 0; i < list.Count; i++)
                    newList.Add(CopyValue(list[i], copies));
                return newList;
            case IDictionary map:
                var newMap = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map)
                    newMap[entry.Key] = CopyValue(entry.Value, copies);
                return newMap;
        }

        // A type with nothing to set, such as a curve, cannot change, so copies share it.
        if (Of(value.GetType()).Count == 0)
            return value;
        // A struct stays boxed here, so Copy writes into the very box that is returned.
        object copy = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
        Copy(value, copy, copies);
        return copy;
    }

    private static IList CopyItems(IList items, Type itemType, Dictionary<EngineObject, EngineObject> copies)
    {
        // The count is 0 when items hold no references: a float array is finished once cloned.
        for (int i = 0, count = HoldsReferences(itemType) ? items.Count : 0; i < count; i++)
            items[i] = CopyValue(items[i], copies);
        return items;
    }

    private static bool HoldsReferences(Type type) => s_holdsReferences.GetOrAdd(type, FindReferences);

    private static bool FindReferences(Type type)
    {
        if (!type.IsValueType)
            return type != typeof(string);
        if (type.IsEnum || type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true)
            return false;
        // Skipping members of the struct's own type prevents endless recursion, as with a property
        // that returns another value of that struct.
        return Of(type).Any(member => member.Type != type && HoldsReferences(member.Type));
    }

    private static AuthoredMember[] Discover(Type type)
    {
        var members = new List<MemberInfo>();
        // Each level is put in front of the more derived ones, so C : B : A yields A, B, C. Asking
        // level by level also finds private members of base classes.
        for (Type? level = type; level != null; level = level.BaseType)
            members.InsertRange(
                0, level.GetMembers(Declared).Where(m => m is FieldInfo or PropertyInfo).OrderBy(m => m.MetadataToken));

        List<MemberInfo> marked = members.FindAll(member => member.IsDefined(typeof(AuthoredAttribute), inherit: false));
        if (marked.Count == 0 && !type.IsAssignableTo(typeof(EngineObject)))
            marked = members.FindAll(IsPublicAndWritable);
        return [.. marked.Select(member => new AuthoredMember(member))];
    }

    /// <summary>
    /// Indexers are left out because Get and Set pass no index; init setters count as writable.
    /// </summary>
    private static bool IsPublicAndWritable(MemberInfo member) => member switch
    {
        FieldInfo field => field is { IsPublic: true, IsInitOnly: false },
        PropertyInfo property =>
            property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters() is [],
        _ => false,
    };
}
