/*
 * Turns the JSON of a node into a NodeDefinition, calling itself for children. It settles the
 * node's kind, merges defaults, styles and the node's own keys into one dictionary, and then takes
 * out the keys with a structure of their own, such as children, controllers and pages. What
 * remains must be plain properties and goes to NodeProperties, which rejects the rest; so a key
 * that is not taken out here and is not in that table is an error. A "use" has the named component
 * read first, through the package reader.
 */
using System.Text.Json;

namespace Kiln.Ui;

/// <summary>Reads one node of a component, with its defaults and styles worked in.</summary>
internal static class NodeReader
{
    /// <summary>
    /// A chain of 16 nested styles is accepted; the seventeenth is reported as a loop, which is how
    /// a real loop ends.
    /// </summary>
    private const int MaxStyleDepth = 16;
    /// <summary>
    /// Any of these on a group, even from defaults or a style, stops it from spanning its parent.
    /// </summary>
    private static readonly string[] GeometryKeys =
        ["size", "width", "height", "layout", "anchor", "at", "fill", "fillX", "fillY"];
    private static readonly JsonElement NoMargin = JsonElement.Parse("0");

    public static NodeDefinition Read(SourceValue node)
    {
        UiPackageItem? used = node.Member("use") is { } use ? node.Source.Reader.Component(use) : null;
        NodeKind kind = used?.Definition!.Kind ?? KindOf(node);
        var keys = new OrderedDictionary<string, SourceValue>();
        // Later merges win, so the sources go in backwards and the first visible one holds over
        // the others. With a "use" defaults are skipped: the used component has them already, and
        // a second round would cover its own values.
        foreach (PackageSource source in used is null ? node.Source.Visible.Reverse() : [])
        {
            if (source.Root.Member("defaults")?.Member(kind.Name) is { } defaults)
            {
                Merge(defaults, keys, 0);
            }
        }

        Merge(node, keys, 0);
        keys.Remove("use");
        // Beside a "use" the type stays in and is refused as an unknown key, since the used
        // component fixes the kind.
        if (used is null)
        {
            keys.Remove("type");
        }

        if (used is null && kind.Type == typeof(UiGroup) && !GeometryKeys.Any(keys.ContainsKey))
        {
            // Such a group spans its parent, so that its children are placed as if they were the parent's.
            keys["fill"] = node with { Json = NoMargin };
        }

        var definition = new NodeDefinition(kind, node, used);
        if (kind.Type.IsAssignableTo(typeof(UiComponent)))
        {
            ReadContent(definition, keys);
        }

        ReadSettings(definition, keys);
        return definition;
    }

    private static NodeKind KindOf(SourceValue node)
    {
        if (node.Member("type") is { } type)
        {
            return NodeKind.Named(type.Text(), type);
        }

        // Looks at the node's own keys alone, so a "text" that comes from a style does not make a
        // text node.
        return NodeKind.All.Where(kind => kind.IsKey && node.Member(kind.Name) is not null).ToArray() switch
        {
            [] => NodeKind.Component,
            [NodeKind only] => only,
            NodeKind[] several => throw node.Error($"a node cannot be both {several[0].Name} and {several[1].Name}"),
        };
    }

    /// <summary>
    /// Styles go in first, in their listed order, then the node's own keys. A style with alpha 0.5
    /// and a colour under a node with alpha 1 gives alpha 1 and that colour. Values are replaced
    /// whole: a node's "pages" drops the style's.
    /// </summary>
    private static void Merge(SourceValue node, OrderedDictionary<string, SourceValue> keys, int depth)
    {
        foreach (SourceValue name in node.Member("style")?.Elements() ?? [])
        {
            SourceValue style = name.Source.Find("styles", name.Text())
                ?? throw name.Error($"there is no style \"{name.Text()}\"");
            Merge(depth < MaxStyleDepth ? style : throw name.Error("the style includes itself"), keys, depth + 1);
        }

        foreach ((string key, SourceValue value) in node.Members().Where(member => member.Key != "style"))
        {
            keys.Remove(key);
            keys.Add(key, value);
        }
    }

    private static SourceValue? Take(OrderedDictionary<string, SourceValue> keys, string key) =>
        keys.Remove(key, out SourceValue value) ? value : null;

    private static void ReadContent(NodeDefinition node, OrderedDictionary<string, SourceValue> keys)
    {
        // Children are read first because "set" below searches them by name.
        node.Children.AddRange(Take(keys, "children")?.Elements().Select(Read) ?? []);
        foreach (IGrouping<string, NodeDefinition> namesakes in node.Children.GroupBy(child => child.Name ?? ""))
        {
            // Unnamed children share the empty key and may be many. Only siblings are compared, so
            // the same name may occur deeper down.
            if (namesakes.Key.Length > 0 && namesakes.Count() > 1)
            {
                throw namesakes.Last().Source.Error("another child has the same name");
            }
        }

        foreach ((string name, SourceValue pages) in Take(keys, "controllers")?.Members() ?? [])
        {
            // A number stands for that many pages named from "0": 3 gives "0", "1" and "2". It is
            // held to 0 to 255, and 0 then fails below.
            string[] names = pages.IsNumber
                ? [.. Enumerable.Range(0, Math.Clamp(pages.Integer(), 0, byte.MaxValue)).Select(page => $"{page}")]
                : [.. pages.Elements().Select(page => page.Text())];
            node.Controllers.Add((name, names.Length > 0 ? names : throw pages.Error("a controller needs a page")));
        }

        foreach ((string name, SourceValue body) in Take(keys, "transitions")?.Members() ?? [])
        {
            node.Transitions.Add((TransitionReader.Read(name, body), body));
        }

        foreach ((string path, SourceValue body) in Take(keys, "set")?.Members() ?? [])
        {
            // "panel.title" finds panel in this node, then title in panel; a missing step stays
            // null to the end. The kind found decides which keys the changes may have.
            NodeDefinition? child = path.Split('.').Aggregate((NodeDefinition?)node, (parent, name) => parent?.Find(name));
            node.Changes.Add((path, ReadChanges(body, child?.Kind ?? throw body.Error("there is no such child"))));
        }
    }

    /// <summary>
    /// No defaults are merged, as they would override what the child already has, and content keys
    /// such as "children" are refused as unknown.
    /// </summary>
    private static NodeDefinition ReadChanges(SourceValue body, NodeKind kind)
    {
        var keys = new OrderedDictionary<string, SourceValue>();
        Merge(body, keys, 0);
        var changes = new NodeDefinition(kind, body, null);
        ReadSettings(changes, keys);
        return changes;
    }

    private static void ReadSettings(NodeDefinition node, OrderedDictionary<string, SourceValue> keys)
    {
        node.Link = node.Type == typeof(UiButton) ? Take(keys, "page") : null;
        if (Take(keys, "name") is { } name)
        {
            // Dots separate the steps of a "set" path, so a name with one could not be reached.
            node.Name = name.Text().Contains('.') ? throw name.Error("a name cannot hold a dot") : name.Text();
        }

        foreach ((string controller, SourceValue pages) in Take(keys, "when")?.Members() ?? [])
        {
            node.Pages.Add(new PageCase(controller, [.. pages.Elements().Select(PageName)], null, pages));
        }

        foreach ((string controller, SourceValue cases) in Take(keys, "pages")?.Members() ?? [])
        {
            foreach ((string pages, SourceValue body) in cases.Members())
            {
                var onPage = new OrderedDictionary<string, SourceValue>();
                Merge(body, onPage, 0);
                // "0, 2" makes one case for both pages. Cases keep their order, and where two set
                // the same key the later wins.
                string[] names = pages.Split(',', StringSplitOptions.TrimEntries);
                node.Pages.Add(new PageCase(controller, names, NodeProperties.Read(node.Kind, onPage, reversible: true), body));
            }
        }

        node.Settings = NodeProperties.Read(node.Kind, keys, reversible: false);
    }

    /// <summary>
    /// Lets a page be written as 2 or "2", matching the names of counted pages.
    /// </summary>
    private static string PageName(SourceValue page) => page.IsNumber ? $"{page.Integer()}" : page.Text();
}
