/*
 * Carries booleans, and accepts nil at the high Coerced cost, so that an overload with a better
 * fit for nil wins.
 */
namespace Kiln.Lua;

internal sealed class BooleanConverter : Converter<bool>
{
    public override int Cost(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Boolean ? Exact : stack.IsNil(index) ? Coerced : NoMatch;

    public override bool Read(LuaStack stack, int index) => stack.ToBoolean(index);

    public override void Push(LuaStack stack, bool value) => stack.PushBoolean(value);
}
