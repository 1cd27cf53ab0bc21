/*
 * Builds objects from JSON and resolves the texts that refer to other objects. AsObject and
 * AsTuple both make the instance with Create and set its members through AssignTo, which converts
 * with As, so nested values come back through the same path. AsReference takes assets from the
 * file's source. AsTreeReference instead walks the tree from _node, so it works only on a value
 * that carries a node, as TreeReader supplies with At.
 */
using System.Globalization;
using System.Text.Json;

namespace Kiln;

// Objects with authored members, and references to assets and to parts of the same tree.
public readonly partial struct AuthoredValue
{
    private const string TypeKey = "type";

    /// <summary>Makes an object of a class, or of the subclass that "type" names, and sets its authored members.</summary>
    public object AsObject(Type type)
    {
        // A class may have a member of its own called "type".
        AuthoredValue? subclass = !type.IsAbstract && FindMember(type, TypeKey) is not null ? null : this[TypeKey];
        if (subclass is { } named)
            type = TypeCatalog.Find(type, named.AsText())
                ?? throw named.Error($"there is no {type.Name} called \"{named.AsText()}\"");
        else if (type.IsAbstract)
            throw Error($"\"{TypeKey}\" must name a kind of {type.Name}");

        object target = Create(type);
        // "type" is skipped only when it chose the class; otherwise it is either absent or a
        // member to set like the others.
        Fill(target, subclass is null ? null : TypeKey);
        return target;
    }

    /// <summary>Sets authored members of an existing object from this JSON object.</summary>
    public void Fill(object target, string? except = null)
    {
        Type type = target.GetType();
        foreach ((string name, AuthoredValue value) in Members)
        {
            if (name == except)
                continue;

            AuthoredMember member = FindMember(type, name) ?? throw value.Error(
                $"{type.Name} has no member \"{name}\"; it has: {MemberNames(type)}");
            value.AssignTo(target, member);
        }
    }

    /// <summary>
    /// An exact name wins, so members that differ only in case or prefix can still be told apart.
    /// Otherwise case, a leading "m_" and leading underscores are ignored on both sides: "speed"
    /// finds m_Speed or _speed.
    /// </summary>
    private static AuthoredMember? FindMember(Type type, string name)
    {
        IReadOnlyList<AuthoredMember> members = AuthoredMembers.Of(type);
        return members.FirstOrDefault(member => member.Name == name)
            ?? members.FirstOrDefault(member => Bare(member.Name).Equals(Bare(name), StringComparison.OrdinalIgnoreCase));

        static ReadOnlySpan<char> Bare(ReadOnlySpan<char> name) => name.StartsWith("m_") ? name[2..] : name.TrimStart('_');
    }

    private static string MemberNames(Type type) => string.Join(", ", AuthoredMembers.Of(type).Select(member => member.Name));

    /// <summary>
    /// "../Lamp" goes to the parent, then to what Find gives for "Lamp". Empty steps and "." stay
    /// put, so an empty path is the start itself; once a step finds nothing, the result stays null.
    /// </summary>
    private static SceneObject? Walk(SceneObject start, string path)
    {
        SceneObject? node = start;
        foreach (string step in path.Split('/'))
            node = step switch { "." or "" => node, ".." => node?.Parent, _ => node?.Find(step) };
        return node;
    }

    private object Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw Error($"{type.Name} cannot be authored: it has no constructor without arguments");
        }
    }

    private void AssignTo(object target, AuthoredMember member)
    {
        // Converted outside the try, so that a fault deep inside the value keeps its own line;
        // only what Set refuses is reported at this value's line.
        object? value = As(member.Type);
        try
        {
            member.Set(target, value);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or FormatException)
        {
            throw Error($"{member.Name}: {error.Message}");
        }
    }

    // The members in declared order, as for a vector; trailing ones may be left out.
    private object AsTuple(Type type)
    {
        // With three members, two or three items pass and one is refused; with a single member,
        // exactly one item passes. Members without an item keep what the constructor gave them.
        IReadOnlyList<AuthoredMember> members = AuthoredMembers.Of(type);
        AuthoredValue[] items = Items;
        if (items.Length > members.Count || items.Length < Math.Min(2, members.Count))
            throw Error($"a {type.Name} is written as [{MemberNames(type)}]");

        object target = Create(type);
        for (int i = 0; i < items.Length; i++)
            items[i].AssignTo(target, members[i]);
        return target;
    }

    private EngineObject? AsReference(Type type)
    {
        if (!type.IsAssignableTo(typeof(Asset)))
            return AsTreeReference(type);

        AssetSource source = _origin.Source ?? throw Error("this file cannot refer to assets");
        // Anything but a text is read in place as the asset itself if a JSON kind can make this
        // class; otherwise AsText below refuses it.
        if (Kind != JsonValueKind.String && AssetKinds.ForJson(type) is { } kind)
            return source.Own(kind.Read(this));

        string reference = AsText();
        if (type == typeof(Shader) && BuiltInShaders.SourceOf(reference) is not null)
            return Shader.Find(reference);
        if (type == typeof(Mesh) && reference == MeshKind.Quad)
            return source.Own(Mesh.Quad());

        // Flag throws during a build; in a running game it logs, and the reference becomes null.
        Asset? found = source.Find(reference, type);
        if (found is null)
            Flag($"there is no {type.Name} \"{reference}\"");
        return found;
    }

    private EngineObject AsTreeReference(Type type)
    {
        string[] parts = AsText().Split('#', 2);
        SceneObject start = _node ?? throw Error($"only a template or a scene can refer to a {type.Name}");
        SceneObject node = Walk(start, parts[0]) ?? throw Error($"there is no object at \"{parts[0]}\" from \"{start.Path}\"");
        if (type == typeof(SceneObject))
            return node;

        // "Door#1" is the second matching component on Door, and no "#" means the first. An index
        // that is no number becomes -1, which finds nothing and so ends in the same error as one
        // out of range.
        int index = parts.Length == 1 ? 0 : int.TryParse(parts[1], CultureInfo.InvariantCulture, out int given) ? given : -1;
        return node.Components.Where(type.IsInstanceOfType).ElementAtOrDefault(index)
            ?? throw Error($"\"{AsText()}\" is no {type.Name}");
    }
}
