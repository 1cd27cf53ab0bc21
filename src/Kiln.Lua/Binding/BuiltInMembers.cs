/*
 * Gives a member table the entries that a type earns by its shape alone: enumeration, delegate,
 * map or list. AddTo picks one shape and, except for delegates, closes the matching private
 * generic class over the type or its arguments; Add then files that class's public static methods
 * by reflection. These methods take the object as their first parameter, so a script's call on an
 * object fits them like an instance member.
 */
using System.Reflection;

namespace Kiln.Lua;

/// <summary>What lists, maps, enumeration values and delegates offer to scripts without being published.</summary>
internal static class BuiltInMembers
{
    /// <returns>Whether the type is a map, so that string keys index it too.</returns>
    public static bool AddTo(MemberTable table, Type type)
    {
        // The first shape that matches wins, so a type that is both a map and a list is bound as a
        // map only.
        if (type.IsEnum)
        {
            Add(table, typeof(OfEnum<>), type);
        }
        else if (type.IsSubclassOf(typeof(Delegate)))
        {
            // Invoke is an instance method, so the delegate itself is the first argument, which is
            // how Lua's __call passes the called value.
            table.Add(table.Operators, "__call", type.GetMethod("Invoke")!);
        }
        else if (ArgumentsOf(type, typeof(IReadOnlyDictionary<,>)) is { } keyAndValue)
        {
            Add(table, typeof(OfMap<,>), keyAndValue);
            return true;
        }
        else if (ArgumentsOf(type, typeof(IReadOnlyList<>)) is { } element)
        {
            Add(table, typeof(OfList<>), element);
        }

        return false;
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, so this finds implementers of the contract. If a
    /// type implements it for several arguments, only the first one found counts.
    /// </summary>
    private static Type[]? ArgumentsOf(Type type, Type contract) =>
        type.GetInterfaces()
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == contract)?.GetGenericArguments();

    private static void Add(MemberTable table, Type definition, params Type[] arguments)
    {
        const string getter = "Get";
        foreach (var method in definition.MakeGenericType(arguments).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            // GetCount becomes the getter Count, while get_Item fails the case-sensitive test and
            // stays a method under its full name.
            if (method.Name.StartsWith(getter, StringComparison.Ordinal))
                table.Add(table.Getters, method.Name[getter.Length..], method);
            else
                table.Add(table.Methods, method.Name, method);
        }
    }

    private static class OfEnum<T> where T : struct, Enum
    {
        public static long GetValue(T self) => Convert.ToInt64(self, null);

        public static string GetName(T self) => self.ToString();
    }

    private static class OfList<T>
    {
        public static int GetCount(IReadOnlyList<T> self) => self.Count;

        public static int GetLength(IReadOnlyList<T> self) => self.Count;

        /// <summary>
        /// The cast to uint makes one comparison cover both ends: -1 turns into 4294967295, which
        /// is never below the count.
        /// </summary>
        public static T get_Item(IReadOnlyList<T> self, int index) =>
            (uint)index < (uint)self.Count
                ? self[index]
                : throw new LuaException($"index {index} is outside a native list of {self.Count} (they count from 0)");

        public static void set_Item(IList<T> self, int index, T value) => self[index] = value;

        public static void Add(IList<T> self, T value) => self.Add(value);
    }

    private static class OfMap<TKey, TValue>
    {
        public static int GetCount(IReadOnlyDictionary<TKey, TValue> self) => self.Count;

        public static TKey[] GetKeys(IReadOnlyDictionary<TKey, TValue> self) => [.. self.Keys];

        public static bool ContainsKey(IReadOnlyDictionary<TKey, TValue> self, TKey key) => self.ContainsKey(key);

        /// <summary>
        /// A missing key gives nil, as in a Lua table, where the indexer would throw.
        /// </summary>
        public static object? get_Item(IReadOnlyDictionary<TKey, TValue> self, TKey key) =>
            self.TryGetValue(key, out var value) ? value : null;
    }
}
