/*
 * Keeps what one state has published and builds from it the tables that scripts see. Publish hands
 * a type's static side to the prelude's BindType. PushMetatable serves the instance side, which
 * CreateMetatable builds through BindInstances at the first need and which is then cached by type.
 * Both gather members in a MemberTable and pass them on as tables of callbacks.
 */
using System.Globalization;
using System.Reflection;

namespace Kiln.Lua;

/// <summary>
/// The allow-list of one state. An object shows the members of the nearest published type among its own and its bases;
/// without one it is opaque: a script can only hold it and hand it back.
/// </summary>
internal sealed class TypeBinder
{
    private readonly HashSet<Type> _published = [];
    /// <summary>
    /// Extension methods of all published types; each is offered on any type that its first
    /// parameter accepts.
    /// </summary>
    private readonly List<MethodInfo> _extensions = [];
    private readonly Dictionary<Type, LuaTable> _metatables = [];

    public void Publish(LuaState state, Type type)
    {
        if (!_published.Add(type))
            return;
        _extensions.AddRange(MemberTable.ExtensionsIn(type));
        // A new type may add members or extensions to types whose metatables are already built, so
        // they are all made anew on demand.
        _metatables.Clear();

        var members = MemberTable.OfStatics(type);
        // The order of the pushes is the order of BindType's parameters: name, methods with
        // constants among them, getters, setters, constructor or nil, and the declaring type's
        // name.
        var call = new PendingCall(state, state.Prelude.BindType).With(type.Name);
        var stack = call.Stack;
        PushFunctions(stack, members.Methods);
        foreach (var (name, value) in members.Constants)
        {
            stack.Push(value);
            // The value is on top at this point, so -2 is the table of methods beneath it.
            stack.SetField(-2, name);
        }

        PushFunctions(stack, members.Getters);
        PushFunctions(stack, members.Setters);
        if (members.Constructors is { } constructors)
            state.Callbacks.Push(stack, constructors.Invoke);
        else
            stack.PushNil();
        call.With(type.DeclaringType?.Name).Run();
    }

    public void PushMetatable(LuaStack stack, Type type, bool finalised)
    {
        // The flag counts only when the metatable is created; later calls get the cached one
        // whatever they pass. It should therefore be the same for each push of one type.
        if (!_metatables.TryGetValue(type, out var metatable))
            _metatables[type] = metatable = CreateMetatable(stack.State, type, finalised);
        stack.PushReference(metatable.Reference);
    }

    private static void PushFunctions(LuaStack stack, Dictionary<string, OverloadSet> sets)
    {
        stack.PushTable(0, sets.Count);
        foreach (var (name, set) in sets)
            stack.State.Callbacks.Set(stack, name, name == "__unm" ? WithOneOperand(set) : set.Invoke);
    }

    // Lua passes the operand of a unary operator twice.
    private static LuaCallback WithOneOperand(OverloadSet set) => stack =>
    {
        // With both operands left on the stack, the count would be two and no one-parameter
        // operator would match.
        stack.Top = 1;
        return set.Invoke(stack);
    };

    private static int ToText(LuaStack stack)
    {
        // The invariant culture keeps number formats the same on each machine, with a point for
        // decimals.
        stack.Push(Convert.ToString(stack.To<object>(1), CultureInfo.InvariantCulture) ?? "");
        return 1;
    }

    private static int AreEqual(LuaStack stack)
    {
        stack.PushBoolean(Equals(stack.To<object>(1), stack.To<object>(2)));
        return 1;
    }

    private LuaTable CreateMetatable(LuaState state, Type type, bool finalised)
    {
        var members = new MemberTable(TypeNames.Of(type));
        var visible = type;
        // This climbs base classes only, so a published interface is not found here.
        while (visible is not null && !_published.Contains(visible))
            visible = visible.BaseType;
        if (visible is not null)
            members.AddInstanceMembers(visible);
        // The test uses the object's own type, not the visible one, so extensions reach even an
        // object without a published base.
        foreach (var method in _extensions.Where(method => method.GetParameters()[0].ParameterType.IsAssignableFrom(type)))
            members.Add(members.Methods, method.Name, method);
        bool keyed = BuiltInMembers.AddTo(members, type);

        var call = new PendingCall(state, state.Prelude.BindInstances).With(TypeNames.Of(type));
        var stack = call.Stack;
        PushFunctions(stack, members.Methods);
        PushFunctions(stack, members.Getters);
        PushFunctions(stack, members.Setters);
        PushFunctions(stack, members.Operators);
        // The table of operators is still on top, so this flag and the callbacks set below join
        // the metamethods in it.
        stack.PushBoolean(keyed);
        stack.SetField(-2, "keyed");
        state.Callbacks.Set(stack, "__tostring", ToText);
        if (finalised)
            state.Callbacks.Set(stack, "__gc", state.Objects.Release);
        // Structs are compared by Equals, so two separate copies with the same content are equal
        // to a script.
        if (type is { IsValueType: true, IsEnum: false })
            state.Callbacks.Set(stack, "__eq", AreEqual);
        return call.Result<LuaTable>()!;
    }
}
