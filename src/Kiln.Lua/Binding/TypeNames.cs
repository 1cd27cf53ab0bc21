/*
 * Builds a readable name for a native type by testing special cases in order. Of calls itself for
 * the parts of nullables, delegates, arrays and generics, so names nest: a dictionary from string
 * to int? reads Dictionary<string, integer?>.
 */
namespace Kiln.Lua;

/// <summary>Names native types in a script author's words, for error messages and the reference.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Of(inner) + "?";
        // Byte arrays must be caught before the array test, which would call them integer[].
        if (type == typeof(string) || type == typeof(byte[]))
            return "string";
        if (type == typeof(bool))
            return "boolean";
        if (type == typeof(float) || type == typeof(double))
            return "number";
        // bool, float and double are primitive too, so they have to be handled above.
        if (type.IsPrimitive)
            return "integer";
        if (type == typeof(object))
            return "any";
        if (type == typeof(LuaTable))
            return "table";
        if (type == typeof(LuaFunction))
            return "function";
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return $"function({string.Join(", ", type.GetMethod("Invoke")!.GetParameters().Select(p => Of(p.ParameterType)))})";
        if (type.IsArray)
            return Of(type.GetElementType()!) + "[]";
        if (type.IsGenericType)
            return $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>";
        // A generic parameter also has a declaring type and would count as nested, hence the
        // exception that leaves it as plain T.
        return type.IsNested && !type.IsGenericParameter ? $"{type.DeclaringType!.Name}.{type.Name}" : type.Name;
    }
}
