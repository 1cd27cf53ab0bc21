/*
 * Collects the members behind one name and, at each call, ranks them by how well the arguments
 * fit. Add only records a member; the first use of Overloads turns the recorded ones into an array
 * that is kept, so each Add must come before it.
 */
using System.Reflection;

namespace Kiln.Lua;

/// <summary>Everything that one name of a type stands for; picks the overload that fits a script's arguments.</summary>
internal sealed class OverloadSet(string qualifiedName, bool writes = false)
{
    private readonly List<MemberInfo> _members = [];
    private Overload[]? _overloads;

    public Overload[] Overloads => _overloads ?? Prepare();

    public void Add(MemberInfo member) => _members.Add(member);

    public int Invoke(LuaStack stack)
    {
        int count = stack.Top;
        Overload? best = null;
        int bestCost = Converter.NoMatch;
        foreach (var overload in Overloads)
        {
            int cost = overload.Cost(stack, count);
            // The comparison is strict, so on a tie the member added first wins. An overload that
            // does not fit costs NoMatch, the starting value, and thus is never chosen.
            if (cost < bestCost)
                (best, bestCost) = (overload, cost);
        }

        return best is not null ? best.Stub(stack) : throw Mismatch(stack, count);
    }

    private Overload[] Prepare() => _overloads = [.. _members.Select(member => Overload.Of(member, writes))];

    private LuaException Mismatch(LuaStack stack, int count)
    {
        string given = string.Join(", ", Enumerable.Range(1, count).Select(stack.Describe));
        string expected = string.Join(" or ", Overloads.Select(overload => $"({string.Join(", ", overload.Parameters)})"));
        return new LuaException($"bad arguments to {qualifiedName}: expected {expected}, got ({given})");
    }
}
