using System.Reflection;

namespace Kiln.Lua;

/// <summary>One value that a script passes to a native operation.</summary>
internal sealed class Parameter
{
    private const int OmittedCost = 2;

    public Parameter(string name, Type type)
    {
        Name = name;
        Type = type;
        Converter = Converter.Of(type);
    }

    public Parameter(ParameterInfo info) : this(info.Name ?? "value", ValueTypeOf(info))
    {
        IsRest = IsRestArray(info);
        HasDefault = info.HasDefaultValue;
        Default = HasDefault ? info.DefaultValue : null;
        IsOptional = HasDefault || new NullabilityInfoContext().Create(info).WriteState == NullabilityState.Nullable;
    }

    public string Name { get; }

    /// <summary>For a rest parameter, the type of its elements.</summary>
    public Type Type { get; }

    public Converter Converter { get; }

    /// <summary>The object that a member is used on, which is never nil.</summary>
    public bool IsSelf { get; init; }

    /// <summary>Takes all remaining arguments.</summary>
    public bool IsRest { get; }

    /// <summary>May be left out: it has a default, or is declared nullable.</summary>
    public bool IsOptional { get; }

    public bool HasDefault { get; }

    public object? Default { get; }

    public int Cost(LuaStack stack, int index, int count)
    {
        if (index > count)
            return IsOptional ? OmittedCost : Converter.NoMatch;
        if (IsSelf && stack.IsNil(index))
            return Converter.NoMatch;
        return HasDefault && stack.IsNil(index) ? OmittedCost : Converter.Cost(stack, index);
    }

    public override string ToString() =>
        IsRest ? $"...: {TypeNames.Of(Type)}" : $"{Name}{(IsOptional ? "?" : "")}: {TypeNames.Of(Type).TrimEnd('?')}";

    private static bool IsRestArray(ParameterInfo info) => info.IsDefined(typeof(ParamArrayAttribute));

    private static Type ValueTypeOf(ParameterInfo info) =>
        info.ParameterType.IsByRef || IsRestArray(info) ? info.ParameterType.GetElementType()! : info.ParameterType;
}
