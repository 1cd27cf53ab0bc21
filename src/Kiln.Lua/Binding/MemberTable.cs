/*
 * Sorts the public members of a type by name into methods, getters, setters, operators and
 * constants. OfStatics fills a new table from the static side and the constructors, while
 * AddInstanceMembers adds the instance side and the operators to a table that the caller made.
 * Both rely on AddMembers, which filters what reflection finds, and end in Add, where members that
 * share a name join one OverloadSet.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kiln.Lua;

/// <summary>What scripts may use of a type, by name: either its static side or that of its instances.</summary>
internal sealed class MemberTable(string typeName)
{
    /// <summary>
    /// C# turns operators into static methods with these names. Others, such as op_Equality, are
    /// not offered: they are missing here, and AddMembers passes over special names.
    /// </summary>
    private static readonly Dictionary<string, string> Metamethods = new()
    {
        ["op_Addition"] = "__add",
        ["op_Subtraction"] = "__sub",
        ["op_Multiply"] = "__mul",
        ["op_Division"] = "__div",
        ["op_UnaryNegation"] = "__unm",
    };

    public Dictionary<string, OverloadSet> Methods { get; } = [];
    public Dictionary<string, OverloadSet> Getters { get; } = [];
    public Dictionary<string, OverloadSet> Setters { get; } = [];
    public Dictionary<string, OverloadSet> Operators { get; } = [];
    /// <summary>
    /// Literal fields, enumeration values among them, are kept as plain values, since they need no
    /// accessor.
    /// </summary>
    public Dictionary<string, object?> Constants { get; } = [];
    /// <summary>
    /// Stays null if the type is abstract or has no public constructor that scripts can call.
    /// </summary>
    public OverloadSet? Constructors { get; private set; }

    public static MemberTable OfStatics(Type type)
    {
        var table = new MemberTable(TypeNames.Of(type));
        table.AddMembers(type, BindingFlags.Static | BindingFlags.FlattenHierarchy);
        // An abstract class can have public constructors that cannot be called directly, hence the
        // test. Static classes count as abstract too.
        foreach (var constructor in type.GetConstructors().Where(c => !type.IsAbstract && IsCallable(c)))
            (table.Constructors ??= new OverloadSet(TypeNames.Of(type))).Add(constructor);
        return table;
    }

    public static IEnumerable<MethodInfo> ExtensionsIn(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.IsDefined(typeof(ExtensionAttribute)) && IsCallable(method));

    public void AddInstanceMembers(Type type)
    {
        AddMembers(type, BindingFlags.Instance);
        // Operators are static in C#, but Lua looks for them in the metatable of an operand, so
        // they belong with the instance members.
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (Metamethods.TryGetValue(method.Name, out string? name) && IsCallable(method))
                Add(Operators, name, method);
        }

        // Scripts write vector components in lower case.
        if (type.Namespace != typeof(Vector3).Namespace)
            return;
        // AddMembers has already filed these fields under their own names, so a component X
        // answers to both X and x.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            AddField(field.Name.ToLowerInvariant(), field);
    }

    public void Add(Dictionary<string, OverloadSet> sets, string name, MemberInfo member)
    {
        // Only a field needs the flag, because the same FieldInfo serves for reading and writing;
        // a property's setter is a method of its own. The flag is fixed when the set is created.
        if (!sets.TryGetValue(name, out var set))
            sets[name] = set = new OverloadSet($"{typeName}.{name}", writes: sets == Setters && member is FieldInfo);
        set.Add(member);
    }

    /// <summary>
    /// A '&lt;' occurs in names that C# generates itself. The tests on the declaring type drop what
    /// is merely inherited from the root types, so ToString is offered only where a type overrides
    /// it.
    /// </summary>
    private static bool IsVisible(MemberInfo member) =>
        !member.IsDefined(typeof(NotPublishedAttribute)) && !member.Name.Contains('<')
        && member.DeclaringType != typeof(object) && member.DeclaringType != typeof(ValueType)
        && member.DeclaringType != typeof(Enum);

    /// <summary>
    /// A by-reference parameter is judged by the type it refers to. Ref structs such as Span and
    /// pointers are refused, as the converters are generic over the type and cannot take them.
    /// </summary>
    private static bool IsPassable(Type type) =>
        type.IsByRef ? IsPassable(type.GetElementType()!) : !(type.IsByRefLike || type.IsPointer || type.IsFunctionPointer);

    /// <summary>
    /// An open generic method is refused because nothing would choose its type arguments.
    /// Parameters may be by reference, but a return value may not.
    /// </summary>
    private static bool IsCallable(MethodBase method) =>
        IsVisible(method) && !method.ContainsGenericParameters && method.GetParameters().All(p => IsPassable(p.ParameterType))
        && (method is not MethodInfo { ReturnType: var result } || (IsPassable(result) && !result.IsByRef));

    private void AddMembers(Type type, BindingFlags side)
    {
        foreach (var member in type.GetMembers(BindingFlags.Public | side).Where(IsVisible))
        {
            switch (member)
            {
                // Property accessors, event accessors and operators have special names, so they do
                // not show up as ordinary methods here.
                case MethodInfo { IsSpecialName: false } method when IsCallable(method):
                    Add(Methods, method.Name, method);
                    break;
                case PropertyInfo property:
                    AddProperty(property);
                    break;
                case FieldInfo { IsLiteral: true } constant:
                    Constants[constant.Name] = constant.GetValue(null);
                    break;
                case FieldInfo { IsSpecialName: false } field when IsPassable(field.FieldType):
                    AddField(field.Name, field);
                    break;
                // An event Closed becomes two methods, add_Closed and remove_Closed, each taking
                // the handler.
                case EventInfo { AddMethod: { } add, RemoveMethod: { } remove }:
                    Add(Methods, add.Name, add);
                    Add(Methods, remove.Name, remove);
                    break;
            }
        }
    }

    private void AddProperty(PropertyInfo property)
    {
        bool indexer = property.GetIndexParameters().Length > 0;
        // GetGetMethod and GetSetMethod return public accessors only, so a property with a private
        // setter is read-only to scripts. Indexers go by the fixed names that BuiltInMembers uses
        // too, so that both end up in the same overload set.
        if (property.GetGetMethod() is { } getter && IsCallable(getter))
            Add(indexer ? Methods : Getters, indexer ? "get_Item" : property.Name, getter);
        // An init accessor is marked by this modifier on its return parameter. It is an ordinary
        // method at run time, so without the test scripts could assign the property after
        // construction.
        if (property.GetSetMethod() is { } setter && IsCallable(setter)
            && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)))
            Add(indexer ? Methods : Setters, indexer ? "set_Item" : property.Name, setter);
    }

    private void AddField(string name, FieldInfo field)
    {
        Add(Getters, name, field);
        if (!field.IsInitOnly)
            Add(Setters, name, field);
    }
}
