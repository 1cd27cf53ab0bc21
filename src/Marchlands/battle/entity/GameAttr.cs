/*
 * Holds one value together with a code for its kind. Writing through a typed property replaces
 * both at once, while reading converts the stored value and leaves the code alone. The constructor
 * stores the code as given, without comparing it to the value.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>One named value with a type code. A typed read converts whatever is stored.</summary>
public sealed class GameAttr(string name, int type, object? value)
{
    public const int TypeInt = 2, TypeFloat = 3, TypeString = 4, TypeInt64 = 5, TypeDouble = 6, TypeObject = 7;

    private readonly string m_sName = name;
    private int m_nType = type;
    private object? m_Value = value;

    public GameAttr(string name = "") : this(name, TypeInt, 0)
    {
    }

    public string Name => m_sName;

    public int Type => m_nType;

    public int IntVal
    {
        // A null reads as 0 and 2.5 as 2, since halves round to the even number; text that is no
        // integer or a value out of range throws.
        get => Convert.ToInt32(m_Value, CultureInfo.InvariantCulture);
        set => (m_nType, m_Value) = (TypeInt, value);
    }

    public float FloatVal
    {
        get => Convert.ToSingle(m_Value, CultureInfo.InvariantCulture);
        set => (m_nType, m_Value) = (TypeFloat, value);
    }

    public string? StringVal
    {
        get => Convert.ToString(m_Value, CultureInfo.InvariantCulture);
        set => (m_nType, m_Value) = (TypeString, value);
    }

    public long Int64Val
    {
        get => Convert.ToInt64(m_Value, CultureInfo.InvariantCulture);
        set => (m_nType, m_Value) = (TypeInt64, value);
    }

    public double DoubleVal
    {
        get => Convert.ToDouble(m_Value, CultureInfo.InvariantCulture);
        set => (m_nType, m_Value) = (TypeDouble, value);
    }

    public object? ObjectVal
    {
        get => m_Value;
        set => (m_nType, m_Value) = (TypeObject, value);
    }

    public override string ToString()
    {
        // An int 5 named hp gives int_hp_5; an object gets no prefix.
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
