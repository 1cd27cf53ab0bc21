namespace Kiln.Lua;

/// <summary>Keeps one public member of a published type from the scripts.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Constructor
    | AttributeTargets.Event)]
public sealed class NotPublishedAttribute : Attribute;
