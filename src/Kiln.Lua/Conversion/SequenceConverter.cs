/*
 * Copies a Lua table item by item through the item type's converter, and leaves userdata, nil and
 * pushing to the base.
 */
namespace Kiln.Lua;

/// <summary>Arrays and lists go out as references; coming in, a Lua sequence is copied into a new one.</summary>
internal sealed class SequenceConverter<TSequence, TItem> : ObjectConverter<TSequence> where TSequence : class
{
    public override int Cost(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return base.Cost(stack, index);
        int worst = Exact;
        // The costliest item sets the rank, and an item without a match ends the walk; an empty
        // table stays at Exact.
        for (int i = stack.Length(index); i >= 1 && worst != NoMatch; i--)
        {
            stack.GetItem(index, i);
            worst = Math.Max(worst, Converter<TItem>.Instance.Cost(stack, -1));
            stack.Pop();
        }

        return worst == NoMatch ? NoMatch : worst + Close;
    }

    public override TSequence? Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return base.Read(stack, index);
        var items = new TItem[stack.Length(index)];
        for (int i = 0; i < items.Length; i++)
        {
            stack.GetItem(index, i + 1);
            items[i] = Converter<TItem>.Instance.Read(stack, -1);
            stack.Pop();
        }

        // A TSequence that is not an array must be assignable from List<TItem>, or this cast
        // throws.
        return (TSequence)(typeof(TSequence).IsArray ? items : (object)new List<TItem>(items));
    }
}
