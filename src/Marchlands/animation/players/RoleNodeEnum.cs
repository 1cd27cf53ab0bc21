namespace Marchlands;

/// <summary>The named points of a role that effects can be bound to.</summary>
public static class RoleNodeEnum
{
    public const string Head = "nodeHead";

    public static bool ValidRoleNode(string? name) => name == Head;
}
