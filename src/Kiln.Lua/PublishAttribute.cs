namespace Kiln.Lua;

/// <summary>
/// Puts a type on the scripts' allow-list: it becomes the global of its name, and its public members can be used.
/// On an assembly it lists types that cannot carry the attribute: <c>[assembly: Publish(typeof(Vector3))]</c>.
/// </summary>
[AttributeUsage(
    AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum,
    AllowMultiple = true, Inherited = false)]
public sealed class PublishAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;

    /// <summary>Every type that an assembly publishes.</summary>
    public static IEnumerable<Type> TypesOf(System.Reflection.Assembly assembly) =>
        GetCustomAttributes(assembly, typeof(PublishAttribute)).Cast<PublishAttribute>()
            .SelectMany(attribute => attribute.Types)
            .Concat(assembly.GetTypes().Where(type => type.IsDefined(typeof(PublishAttribute), inherit: false)))
            .Distinct();
}
