using Kiln.Lua;

namespace Marchlands;

/// <summary>Lets scripts, which cannot name a type argument, find components.</summary>
[Publish]
public static class SceneObjectScripting
{
    /// <summary>The object's first component whose type has that name, or null.</summary>
    public static Component? ComponentNamed(this SceneObject node, string typeName) =>
        node.Components.FirstOrDefault(component => component.IsAlive() && component.GetType().Name == typeName);
}
