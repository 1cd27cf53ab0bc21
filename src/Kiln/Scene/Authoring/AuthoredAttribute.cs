namespace Kiln;

/// <summary>Marks a field or property, of any visibility, that content may set and that a copy of its object keeps.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
