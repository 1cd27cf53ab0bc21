namespace Kiln;

/// <summary>What the host puts in the place of an instance of a Java class.</summary>
public interface IJavaInstance
{
    object? Call(string method, object?[] arguments);
}
