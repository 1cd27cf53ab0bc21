namespace Kiln;

/// <summary>What the host puts in the place of a Java class.</summary>
public interface IJavaClass
{
    /// <summary>Constructs an instance.</summary>
    IJavaInstance Construct(object?[] arguments);

    object? CallStatic(string method, object?[] arguments);
}
