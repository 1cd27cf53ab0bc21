using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln.Lua;

/// <summary>
/// One method, constructor or field access as scripts call it. Its stub is compiled at the first call and shared by all states.
/// </summary>
internal sealed class Overload
{
    private static readonly ConcurrentDictionary<(Type, int, bool), Overload> Known = new();

    private LuaCallback? _stub;

    private Overload(MemberInfo member, bool writes)
    {
        Member = member;
        Writes = writes;
        var parameters = new List<Parameter>();
        if (member is MethodInfo { IsStatic: false } or FieldInfo { IsStatic: false })
            parameters.Add(new Parameter("self", member.DeclaringType!) { IsSelf = true });
        if (member is MethodBase method)
            parameters.AddRange(method.GetParameters().Where(p => !p.IsOut).Select(p => new Parameter(p)));
        else if (writes)
            parameters.Add(new Parameter("value", ((FieldInfo)member).FieldType));
        Parameters = [.. parameters];
    }

    public MemberInfo Member { get; }

    /// <summary>For a field: whether this is its assignment.</summary>
    public bool Writes { get; }

    /// <summary>What the script passes, starting with the object for an instance member.</summary>
    public Parameter[] Parameters { get; }

    public LuaCallback Stub => _stub ??= StubCompiler.Compile(this);

    public static Overload Of(MemberInfo member, bool writes = false) =>
        Known.GetOrAdd((member.DeclaringType!, member.MetadataToken, writes), _ => new Overload(member, writes));

    /// <summary>How badly the arguments on the stack fit; the cheapest overload is called.</summary>
    public int Cost(LuaStack stack, int count)
    {
        int total = 0;
        int index = 1;
        foreach (var parameter in Parameters)
        {
            int last = parameter.IsRest ? count : index;
            total += parameter.IsRest ? 1 : 0;
            for (; index <= last; index++)
            {
                int cost = parameter.Cost(stack, index, count);
                if (cost == Converter.NoMatch)
                    return Converter.NoMatch;
                total += cost;
            }
        }

        return index > count ? total : Converter.NoMatch;
    }
}
