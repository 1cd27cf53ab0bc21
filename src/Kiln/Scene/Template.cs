namespace Kiln;

/// <summary>A tree of scene objects that is in no scene and does nothing, from which live copies are made.</summary>
public sealed class Template : Asset
{
    /// <param name="root">A tree made with <see cref="SceneObject.CreateDormant"/>; the template owns it from here on.</param>
    public Template(SceneObject root)
    {
        if (!root.IsDormant)
            throw new ArgumentException("A template is made of a dormant tree.", nameof(root));
        Root = root;
        Name = root.Name;
    }

    /// <summary>The dormant tree, whose components can be read.</summary>
    public SceneObject Root { get; }

    protected override void Released() => Root.DestroyNow();
}
