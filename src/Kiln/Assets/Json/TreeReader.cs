/*
 * Builds a tree of objects in two passes. Read makes the root with Create, and Apply then walks
 * the JSON, sets the properties of the objects, and creates or matches children and components on
 * the way. Components are only queued in _unfilled with their JSON; when the tree is complete,
 * Read fills them in that order, each from its own node, which is where paths in its members
 * start.
 */
using System.Text.Json;

namespace Kiln;

/// <summary>Builds the dormant tree of a template or scene file.</summary>
internal sealed class TreeReader
{
    public const string ChildrenKey = "children";

    private const string NameKey = "name";
    private const string FromKey = "from";
    private const int LayerCount = 32;

    // Members are set once the whole tree stands, so that they can refer to objects further down the file.
    private readonly List<(Component Component, AuthoredValue Json)> _unfilled = [];

    public static SceneObject Read(AuthoredValue json, string rootName)
    {
        var reader = new TreeReader();
        // The fallback name is passed on as well, so a root made from a template without a "name"
        // takes rootName, not the template's name.
        SceneObject root = Create(json, json.Get(NameKey, rootName));
        reader.Apply(json, root);
        foreach ((Component component, AuthoredValue members) in reader._unfilled)
            members.At(component.Node).Fill(component);
        return root;
    }

    private static SceneObject Create(AuthoredValue json, string? name)
    {
        if (json[FromKey] is not { } from)
            return SceneObject.CreateDormant(name ?? throw json.Error($"an object needs a \"{NameKey}\""));

        // Null comes from a null in the file, or from a missing template that a running game only
        // logged; with no tree to copy, both stop the read here.
        Template basis = from.As<Template?>() ?? throw from.Error("the template to start from is not at hand");
        SceneObject copy = basis.Root.CopyDormant();
        copy.Name = name ?? copy.Name;
        return copy;
    }

    /// <summary>
    /// [2, 3] becomes (2, 3, 1), as the general conversion would leave the third member unset; a
    /// single 2 becomes (2, 2, 2).
    /// </summary>
    private static Vector3 ReadScale(AuthoredValue json) =>
        json.Kind == JsonValueKind.Array && json.Items.Length == 2 ? new Vector3(json.As<Vector2>(), 1) : json.As<Vector3>();

    private static int ReadLayer(AuthoredValue json) =>
        json.As<int>() is var layer and >= 0 and < LayerCount ? layer : throw json.Error($"a layer is 0 to {LayerCount - 1}");

    private void Apply(AuthoredValue json, SceneObject node)
    {
        foreach ((string key, AuthoredValue value) in json.Members)
        {
            switch (key)
            {
                // Create has used these already; without this case they would be looked up as
                // components.
                case NameKey or FromKey: break;
                case "position": node.LocalPosition = value.As<Vector3>(); break;
                case "rotation": node.LocalEulerAngles = value.As<Vector3>(); break;
                case "scale": node.LocalScale = ReadScale(value); break;
                case "active": node.Active = value.As<bool>(); break;
                case "layer": node.Layer = ReadLayer(value); break;
                case "tag": node.Tag = value.As<string>(); break;
                case ChildrenKey: ApplyChildren(value, node); break;
                default: ApplyComponents(key, value, node); break;
            }
        }
    }

    private void ApplyChildren(AuthoredValue json, SceneObject parent)
    {
        // Only children that came with "from" are merged into, so that siblings of one name can be written.
        List<SceneObject> inherited = [.. parent.Children];
        foreach (AuthoredValue item in json.Items)
        {
            string? name = item[NameKey]?.As<string>();
            // A match leaves the list: with one inherited "Wheel", the first item of that name
            // changes it and a second makes a new object.
            SceneObject? child = inherited.Find(candidate => candidate.Name == name);
            if (child is not null)
                inherited.Remove(child);

            if (child is null || item[FromKey] is not null)
            {
                if (child is not null)
                    throw item.Error($"\"{name}\" is inherited, and cannot start from another template");
                child = Create(item, name);
                child.SetParent(parent, keepWorldPose: false);
            }

            Apply(item, child);
        }
    }

    private void ApplyComponents(string typeName, AuthoredValue json, SceneObject node)
    {
        Type type = TypeCatalog.Find(typeof(Component), typeName) ?? throw json.Error($"unknown component or key \"{typeName}\"");
        Component[] inherited = [.. node.Components.Where(component => component.GetType() == type)];
        // Null removes the inherited components of exactly this class; those of a subclass stay.
        if (json.Kind == JsonValueKind.Null)
        {
            Array.ForEach(inherited, component => component.DestroyNow());
            return;
        }

        AuthoredValue[] items = json.Kind == JsonValueKind.Array ? json.Items : [json];
        // Items pair with inherited components by position: two inherited and three items give two
        // changed and one added. Inherited ones beyond the last item stay as they were copied.
        for (int i = 0; i < items.Length; i++)
            _unfilled.Add((i < inherited.Length ? inherited[i] : node.Add(type), items[i]));
    }
}
