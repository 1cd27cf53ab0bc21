/*
 * Turns a checked package item into a live component tree. Build makes the root object, Fill lays
 * the definitions of the components it starts as beneath its own, and Apply then works through
 * each node: settings, content, late settings, translation, controllers. Children with a "use" go
 * back through Build, the rest are made and applied in place. The order matters throughout, as
 * children look up controllers and sizes on parents that must already be set up, and errors carry
 * the place in the source.
 */
namespace Kiln.Ui;

/// <summary>Builds the objects that one package item declares, into the component that stands for it.</summary>
internal readonly struct ComponentBuilder(UiPackageItem item, UiComponent owner, bool extend)
{
    /// <param name="item">A component item.</param>
    /// <param name="extend">Whether the game's own classes are used, as they are not for a check.</param>
    public static UiComponent Build(UiPackageItem item, bool extend)
    {
        NodeDefinition node = item.Definition!;
        // A null from the factory falls back to the class of the node's kind, which for a
        // component with a "use" is the kind of the component it starts as.
        var component = (UiComponent?)(extend ? UiFactory.NewExtension(item.Url) : null) ?? (UiComponent)node.Kind.Create();
        if (!node.Type.IsInstanceOfType(component))
        {
            throw node.Source.Error($"its extension {component.GetType().Name} must derive from {node.Type.Name}");
        }

        component.Item = item;
        component.Name = item.Name;
        item.Package.Retain();
        Fill(item, component, extend);
        component.FinishConstruction();
        return component;
    }

    /// <summary>
    /// Goes down to the innermost basis before applying anything: if A uses B and B uses C, the
    /// same object takes C, then B, then A, so the outer definition wins. Each layer gets a builder
    /// with its own item, because translations are looked up by that item's Id.
    /// </summary>
    private static void Fill(UiPackageItem item, UiComponent component, bool extend)
    {
        if (item.Definition!.Used is { } basis)
        {
            Fill(basis, component, extend);
        }

        new ComponentBuilder(item, component, extend).Apply(item.Definition, component);
    }

    private static int PageOf(UiController controller, string page, SourceValue place) =>
        controller.IndexOf(page) is >= 0 and int index
            ? index
            : throw place.Error($"controller \"{controller.Name}\" has no page \"{page}\"");

    private static void ApplySettings(NodeDefinition node, UiObject target, bool late)
    {
        foreach (Setting setting in node.Settings)
        {
            if (setting.IsLate == late)
            {
                setting.Apply(target);
            }
        }
    }

    private static void AddTransition(UiComponent component, TransitionDefinition definition, SourceValue place)
    {
        foreach (TransitionStep step in definition.Steps)
        {
            UiObject target = step.Target is null
                ? component
                : component.Child(step.Target) ?? throw place.Error($"there is no child \"{step.Target}\"");
            // Color needs an IColored and FillAmount a UiImage; the other channels take any
            // target.
            if ((step.Channel, target) is (TransitionChannel.Color, not IColored) or (TransitionChannel.FillAmount, not UiImage))
            {
                throw place.Error($"{target} has no {step.Channel} to animate");
            }
        }

        component.Add(new UiTransition(definition, component));
    }

    private void Apply(NodeDefinition node, UiObject target)
    {
        // Page values come off first, so that the settings below change the underlying values.
        // Otherwise, with alpha 1 saved under a page's 0.5, a new alpha of 0.8 would be lost when
        // the next page turn put the 1 back.
        target.PageRules?.Undo();
        target.Name = node.Name ?? target.Name;
        ApplySettings(node, target, late: false);
        if (target is UiComponent component)
        {
            AddContent(node, component);
        }

        ApplySettings(node, target, late: true);
        // A translation replaces the text from the settings, including late ones, but a page rule
        // applied afterwards can still replace the translation. The root and unnamed nodes are
        // passed over.
        if (target != owner && node.Name is not null
            && UiSettings.Translations?.GetValueOrDefault(item.Id)?.GetValueOrDefault(node.Name) is { } translated)
        {
            target.Text = translated;
        }

        FollowControllers(node, target);
    }

    private void AddContent(NodeDefinition node, UiComponent component)
    {
        // Controllers come before children, whose rules look them up while the children are
        // applied.
        foreach ((string name, string[] pages) in node.Controllers)
        {
            component.Add(new UiController(name, pages));
        }

        foreach (NodeDefinition childNode in node.Children)
        {
            UiObject child = childNode.Used is { } used ? Build(used, extend)
                : extend && childNode.Type == typeof(UiLoader) ? UiFactory.NewLoader()
                : childNode.Kind.Create();
            child.Owner = owner;
            // A child from Build carries its item's name; clearing it keeps an unnamed child from
            // being found under that name.
            child.Name = "";
            // The child joins its parent before its settings, since "fill" reads the parent's size
            // and FindController climbs from Parent.
            component.AddChild(child);
            Apply(childNode, child);
            if (childNode.Used is null)
            {
                (child as UiComponent)?.FinishConstruction();
            }
        }

        foreach ((string path, NodeDefinition changes) in node.Changes)
        {
            UiObject? child = component.Child(path);
            // The changes were read for the kind of child found in the definitions, so a missing
            // child or one of another class is refused here.
            Apply(changes, changes.Type.IsInstanceOfType(child) ? child : throw changes.Source.Error("the name is ambiguous"));
        }

        foreach ((TransitionDefinition definition, SourceValue place) in node.Transitions)
        {
            AddTransition(component, definition, place);
        }
    }

    private void FollowControllers(NodeDefinition node, UiObject target)
    {
        foreach (PageCase rule in node.Pages)
        {
            UiController controller = FindController(target, rule.Controller, rule.Source);
            int[] pages = Array.ConvertAll(rule.Pages, page => PageOf(controller, page, rule.Source));
            (target.PageRules ??= new PageRules(target)).Add(controller, pages, rule.Settings);
        }

        // Exactly two parts are accepted: "tab:1" links to page "1" of "tab", while "tab" and
        // "a:b:c" are errors.
        if (node.Link is { } link)
        {
            if (link.Text().Split(':') is not [string name, string page])
            {
                throw link.Error("expected \"controller:page\"");
            }

            UiController controller = FindController(target, name, link);
            ((UiButton)target).Link(controller, PageOf(controller, page, link));
        }

        // Needed even if this node adds no rules, because Apply took off the effect of earlier
        // ones at its start.
        target.PageRules?.Apply();
    }

    /// <summary>A button's own two come first; otherwise the nearest around the object, and last the object's own.</summary>
    private static UiController FindController(UiObject target, string name, SourceValue place)
    {
        UiController? own = (target as UiComponent)?.Controller(name);
        bool prefersOwn = own is not null && name is (UiButton.StateController or UiButton.SelectedController);
        for (UiComponent? step = target.Parent; step is not null && !prefersOwn; step = step.Parent)
        {
            if (step.Controller(name) is { } found)
            {
                return found;
            }
        }

        return own ?? throw place.Error($"there is no controller \"{name}\"");
    }
}
