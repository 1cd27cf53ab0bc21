/*
 * Converts between Lua numbers and integer types: Cost tests the range and ranks the match, and
 * Read then converts without testing again.
 */
namespace Kiln.Lua;

/// <summary>Whole numbers. A fraction is cut off, as a last resort; a value outside the type's range does not fit.</summary>
internal sealed class IntegerConverter<T> : Converter<T> where T : struct, IBinaryInteger<T>
{
    public override int Cost(LuaStack stack, int index)
    {
        if (stack.TryInteger(index, out long value))
        {
            // The round trip through T shows lost bits: 300 as a byte becomes 44, which differs
            // from 300.
            if (long.CreateTruncating(T.CreateTruncating(value)) != value)
                return NoMatch;
            if (stack.IsInteger(index))
                return typeof(T) == typeof(int) ? Exact : Close;
            return stack.TypeAt(index) == LuaType.Number ? Widened : Coerced;
        }

        // Fractions end up here: 3.7 becomes 3, equal to its truncation, but 300.5 as a byte
        // saturates to 255 against 300 and fails.
        return stack.TryNumber(index, out double number)
            && double.CreateTruncating(T.CreateSaturating(number)) == Math.Truncate(number)
            ? Coerced
            : NoMatch;
    }

    public override T Read(LuaStack stack, int index)
    {
        if (stack.TryInteger(index, out long value))
            return T.CreateTruncating(value);
        stack.TryNumber(index, out double number);
        return T.CreateSaturating(number);
    }

    public override void Push(LuaStack stack, T value) => stack.PushInteger(long.CreateTruncating(value));
}
