/*
 * Produces one Markdown section per published type, sorted by name, from the member tables that
 * MemberTable builds for its statics and its instances. Write finds the nearest published
 * ancestor, and LinesOf leaves out what that ancestor already has. Signature, ResultOf and Literal
 * format the single lines.
 */
using System.Reflection;
using System.Text;

namespace Kiln.Lua;

/// <summary>Writes, as Markdown, everything that the binding lets scripts use of a set of published types.</summary>
public static class ScriptReference
{
    public static string Write(IEnumerable<Type> published)
    {
        var types = published.OrderBy(TypeNames.Of, StringComparer.Ordinal).ToList();
        var page = new StringBuilder();
        foreach (var type in types)
        {
            // Unpublished ancestors are skipped. If C derives from B and B from A, and only A and
            // C are published, C refers to A and lists B's members itself.
            var parent = type.BaseType;
            while (parent is not null && !types.Contains(parent))
                parent = parent.BaseType;

            page.Append($"\n## {TypeNames.Of(type)}\n\n");
            if (parent is not null)
                page.Append($"Also has the members of [{parent.Name}](#{parent.Name.ToLowerInvariant()}).\n\n");
            // Different overloads can come out as the same text, so repeated lines are dropped.
            page.Append("```\n").AppendJoin("", LinesOf(type, parent).Distinct().Select(line => line + "\n")).Append("```\n");
        }

        return page.ToString();
    }

    private static IEnumerable<string> LinesOf(Type type, Type? parent)
    {
        string name = TypeNames.Of(type);
        var statics = MemberTable.OfStatics(type);
        var instances = new MemberTable(name);
        instances.AddInstanceMembers(type);

        // Constants come first, then constructors, other statics and instance members. Instance
        // fields are shown with a dot and methods with a colon, as a script writes them.
        return statics.Constants.Select(constant => $"{name}.{constant.Key} = {Literal(constant.Value)}")
            .Concat(statics.Constructors?.Overloads.Select(overload => name + Signature(overload)).Order(StringComparer.Ordinal)
                ?? Enumerable.Empty<string>())
            .Concat(MembersOf(statics, $"{name}.", $"{name}."))
            .Concat(MembersOf(instances, ".", ":"));

        IEnumerable<string> MembersOf(MemberTable table, string fieldPrefix, string methodPrefix) =>
            Own(table.Getters)
                .Select(p => $"{fieldPrefix}{p.Name}: {ResultOf(p.Overload)}"
                    + (table.Setters.ContainsKey(p.Name) ? "" : " (read-only)"))
                .Order(StringComparer.Ordinal)
                .Concat(Own(table.Methods).Select(m => methodPrefix + m.Name + Signature(m.Overload))
                    .Order(StringComparer.Ordinal))
                .Concat(Own(table.Operators).Select(m => m.Name + Signature(m.Overload)).Order(StringComparer.Ordinal));

        // A member is left out if its declaring type is the parent or one of the parent's own
        // bases.
        IEnumerable<(string Name, Overload Overload)> Own(Dictionary<string, OverloadSet> sets) =>
            from set in sets
            from overload in set.Value.Overloads
            where parent is null || !overload.Member.DeclaringType!.IsAssignableFrom(parent)
            select (set.Key, overload);
    }

    private static string Signature(Overload overload) =>
        $"({string.Join(", ", overload.Parameters.Where(parameter => !parameter.IsSelf))})"
        + (ResultOf(overload) is { Length: > 0 } result ? $" -> {result}" : "");

    /// <summary>
    /// By-reference parameters other than "in" ones count as extra results after the return value,
    /// and void is dropped: a bool method with an out int has two results. Constructors get an
    /// empty text, so Signature adds no arrow.
    /// </summary>
    private static string ResultOf(Overload overload) => overload.Member switch
    {
        FieldInfo field => TypeNames.Of(field.FieldType),
        MethodInfo method => string.Join(", ", method.GetParameters()
            .Where(parameter => parameter.ParameterType.IsByRef && !parameter.IsIn)
            .Select(parameter => parameter.ParameterType.GetElementType()!)
            .Prepend(method.ReturnType).Where(type => type != typeof(void)).Select(TypeNames.Of)),
        _ => "",
    };

    /// <summary>
    /// Enumeration members appear as their number, and the invariant culture keeps the decimal
    /// point the same on every machine.
    /// </summary>
    private static string Literal(object? value) => value switch
    {
        string text => $"\"{text}\"",
        Enum member => member.ToString("D"),
        _ => FormattableString.Invariant($"{value}"),
    };
}
