/*
 * Passes floating-point types through Lua's double; Cost ranks the match, and Read converts
 * without checking it again.
 */
namespace Kiln.Lua;

internal sealed class FloatConverter<T> : Converter<T> where T : struct, IFloatingPoint<T>
{
    public override int Cost(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Number)
            return stack.TryNumber(index, out _) ? Coerced : NoMatch;
        // Two parts add up, one for an integer or a float in Lua and one for T, so double beats
        // float for the same number.
        return (stack.IsInteger(index) ? Widened : Exact) + (typeof(T) == typeof(double) ? Exact : Close);
    }

    public override T Read(LuaStack stack, int index)
    {
        stack.TryNumber(index, out double value);
        return T.CreateTruncating(value);
    }

    public override void Push(LuaStack stack, T value) => stack.PushNumber(double.CreateTruncating(value));
}
