namespace Kiln.Lua;

/// <summary>A script function serves as a delegate of any type.</summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T> where T : Delegate
{
    // Between two overloads, the one that tells the function more wins: a script function ignores what it does not need.
    private readonly int _cost = typeof(T).GetMethod("Invoke")!.GetParameters().Length > 0 ? Close : Widened;

    public override int Cost(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function ? _cost : base.Cost(stack, index);

    public override T? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function
            ? ((LuaFunction)stack.State.Handles.Read(stack, index)).As<T>()
            : base.Read(stack, index);
}
