using System.Globalization;

namespace Marchlands;

/// <summary>One named value with a type code. A typed read converts whatever is stored.</summary>
public sealed class GameAttr(string name, int type, object? value)
{
    public const int TypeInt = 2, TypeFloat = 3, TypeString = 4, TypeInt64 = 5, TypeDouble = 6, TypeObject = 7;

    private object? m_Value = value;

    public GameAttr(string name = "") : this(name, TypeInt, 0)
    {
    }

    public string Name { get; set; } = name;

    public int Type { get; private set; } = type;

    public int IntVal
    {
        get => Convert.ToInt32(m_Value, CultureInfo.InvariantCulture);
        set => (Type, m_Value) = (TypeInt, value);
    }

    public float FloatVal
    {
        get => Convert.ToSingle(m_Value, CultureInfo.InvariantCulture);
        set => (Type, m_Value) = (TypeFloat, value);
    }

    public string? StringVal
    {
        get => Convert.ToString(m_Value, CultureInfo.InvariantCulture);
        set => (Type, m_Value) = (TypeString, value);
    }

    public long Int64Val
    {
        get => Convert.ToInt64(m_Value, CultureInfo.InvariantCulture);
        set => (Type, m_Value) = (TypeInt64, value);
    }

    public double DoubleVal
    {
        get => Convert.ToDouble(m_Value, CultureInfo.InvariantCulture);
        set => (Type, m_Value) = (TypeDouble, value);
    }

    public object? ObjectVal
    {
        get => m_Value;
        set => (Type, m_Value) = (TypeObject, value);
    }

    public override string ToString()
    {
        string prefix = Type switch
        {
            TypeInt => "int_",
            TypeFloat => "float_",
            TypeString => "string_",
            TypeInt64 => "int64_",
            TypeDouble => "double_",
            _ => "",
        };
        return $"{prefix}{Name}_{StringVal}";
    }
}
