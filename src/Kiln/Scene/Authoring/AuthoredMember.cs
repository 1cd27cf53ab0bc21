/*
 * Puts fields and properties behind one reflective Get and Set, so callers need not know which
 * kind they hold.
 */
using System.Reflection;

namespace Kiln;

/// <summary>One field or property that content may set.</summary>
public sealed class AuthoredMember
{
    private readonly MemberInfo _member;

    internal AuthoredMember(MemberInfo member)
    {
        _member = member;
        Type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
    }

    public string Name => _member.Name;

    public Type Type { get; }

    public object? Get(object target) =>
        _member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)_member).GetValue(target);

    public void Set(object target, object? value)
    {
        // A property's setter can throw; DoNotWrapExceptions lets that exception reach the caller
        // as it is, not inside a TargetInvocationException.
        if (_member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)_member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
