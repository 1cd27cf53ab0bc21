/*
 * Converts between JSON text and Lua values by recursion over the Lua stack. Decoding pulls tokens
 * from a reader and leaves the finished value on the stack; encoding walks tables and feeds a
 * writer. The two directions agree on a null-pointer light userdata for JSON null, and on one
 * metatable, shared by the callbacks of a registration, that marks arrays. Damaged JSON comes back
 * to the script as nil and a message, while a value that cannot be encoded throws.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kiln.Lua;

/// <summary>The script module "rapidjson": JSON text to and from Lua values. See docs/scripting.md.</summary>
public sealed class JsonModule
{
    /// <summary>
    /// Bounds the recursion both ways, so that text nested as deeply as Encode allows can be
    /// decoded again.
    /// </summary>
    private const int MaxDepth = 128;

    // The metatable that tells an empty array from an empty object.
    private readonly LuaTable _arrayMark;

    private JsonModule(LuaState state) => _arrayMark = state.NewTable();

    public static void Register(LuaState state)
    {
        var json = new JsonModule(state);
        state.AddModule("rapidjson", module =>
        {
            state.Callbacks.Set(module, "decode", json.Decode);
            state.Callbacks.Set(module, "encode", json.Encode);
            state.Callbacks.Set(module, "array", json.MarkArray);
            PushNull(module);
            module.SetField(-2, "null");
        });
    }

    /// <summary>
    /// Lua's nil cannot be stored in a table, so JSON null needs a value of its own, or its key
    /// would vanish.
    /// </summary>
    private static void PushNull(LuaStack stack) => LuaApi.lua_pushlightuserdata(stack.Thread, 0);

    /// <summary>
    /// Marks the given table in place, replacing its metatable, or marks a new table when none was
    /// given.
    /// </summary>
    private int MarkArray(LuaStack stack)
    {
        stack.Push(stack.To<LuaTable>(1) ?? stack.State.NewTable());
        stack.Push(_arrayMark);
        stack.SetMetatable(-2);
        return 1;
    }

    private int Decode(LuaStack stack)
    {
        ReadOnlySpan<byte> text = stack.Argument<byte[]>(1, "rapidjson.decode");
        // The reader takes a byte order mark for damage, so it is cut off first.
        if (text.StartsWith("\uFEFF"u8))
            text = text["\uFEFF"u8.Length..];
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            reader.Read();
            PushValue(stack, ref reader);
            reader.Read(); // Throws when anything follows the value.
            return 1;
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            // Damage can surface halfway through nested tables. Clearing the whole frame drops the
            // unfinished ones, leaving just the two results.
            stack.Top = 0;
            stack.PushNil();
            stack.PushText(damage.Message);
            return 2;
        }
    }

    private void PushValue(LuaStack stack, ref Utf8JsonReader reader)
    {
        stack.Reserve(4);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                stack.PushTable();
                // Each round starts on a property name. When a name occurs twice, the later value
                // replaces the earlier one.
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    stack.PushText(reader.GetString()!);
                    reader.Read();
                    PushValue(stack, ref reader);
                    stack.SetPair(-3);
                }

                break;
            case JsonTokenType.StartArray:
                stack.PushTable();
                for (int i = 1; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
                {
                    PushValue(stack, ref reader);
                    stack.SetItem(-2, i);
                }

                // Arrays with items are marked too, but the mark counts only once a table has no
                // keys.
                stack.Push(_arrayMark);
                stack.SetMetatable(-2);
                break;
            case JsonTokenType.String:
                stack.PushText(reader.GetString()!);
                break;
            // Must come before the general case, so that whole numbers stay Lua integers.
            // 9223372036854775808 does not fit in a long and 1.0 is not written as an integer, so
            // both become floats.
            case JsonTokenType.Number when reader.TryGetInt64(out long integer):
                stack.PushInteger(integer);
                break;
            case JsonTokenType.Number:
                stack.PushNumber(reader.GetDouble());
                break;
            case JsonTokenType.True or JsonTokenType.False:
                stack.PushBoolean(reader.GetBoolean());
                break;
            default:
                PushNull(stack);
                break;
        }
    }

    private int Encode(LuaStack stack)
    {
        var output = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = stack.To<LuaTable>(2)?.Get<bool>("pretty") ?? false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NewLine = "\n",
        };
        // Disposing the writer flushes it; the output is complete only after this block.
        using (var writer = new Utf8JsonWriter(output, options))
            WriteValue(stack, 1, writer);
        stack.PushBytes(output.WrittenSpan);
        return 1;
    }

    /// <summary>
    /// The index must be absolute, counted from the bottom, because WriteTable pushes keys and
    /// values while it still uses it.
    /// </summary>
    private void WriteValue(LuaStack stack, int index, Utf8JsonWriter writer)
    {
        switch (stack.TypeAt(index))
        {
            case LuaType.None or LuaType.Nil or LuaType.LightUserData:
                writer.WriteNullValue();
                break;
            case LuaType.Boolean:
                writer.WriteBooleanValue(stack.ToBoolean(index));
                break;
            // Tested before the double case: 9007199254740993 would lose its last digit as a
            // double.
            case LuaType.Number when stack.IsInteger(index):
                writer.WriteNumberValue(stack.To<long>(index));
                break;
            // NaN and the infinities fail this test and end in the default case, which throws.
            case LuaType.Number when double.IsFinite(stack.To<double>(index)):
                writer.WriteNumberValue(stack.To<double>(index));
                break;
            case LuaType.String:
                writer.WriteStringValue(stack.ToText(index));
                break;
            // A table that holds itself would recurse without end; this limit stops it.
            case LuaType.Table when writer.CurrentDepth < MaxDepth:
                WriteTable(stack, index, writer);
                break;
            case LuaType.Table:
                throw new LuaException("rapidjson.encode: the table is nested too deeply, or holds itself");
            default:
                throw new LuaException($"rapidjson.encode: JSON has no form for this {stack.Describe(index)}");
        }
    }

    private void WriteTable(LuaStack stack, int table, Utf8JsonWriter writer)
    {
        stack.Reserve(4);
        var keys = new List<(string Name, long? Index)>();
        // Next needs the previous key on top, so Pop removes just the value after each round.
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            if (stack.TypeAt(-2) != LuaType.String && !stack.IsInteger(-2))
                throw new LuaException($"rapidjson.encode: a {stack.Describe(-2)} cannot be a key");
            keys.Add((stack.ToText(-2), stack.IsInteger(-2) ? stack.To<long>(-2) : null));
        }

        // Keys are distinct, so n integers that all lie in 1 to n are exactly 1 to n. Keys 1, 2
        // and 4 make an object, as 4 exceeds the count of 3; a string key has no index and fails
        // as well.
        bool isArray = keys.Count == 0 ? IsMarkedArray(stack, table) : keys.All(key => key.Index >= 1 && key.Index <= keys.Count);
        if (isArray)
            writer.WriteStartArray();
        else
            writer.WriteStartObject();

        // Sorted, so that equal tables give equal texts.
        keys.Sort((a, b) => isArray ? Nullable.Compare(a.Index, b.Index) : string.CompareOrdinal(a.Name, b.Name));
        foreach (var (name, index) in keys)
        {
            if (!isArray)
                writer.WritePropertyName(name);
            // In Lua t[1] and t["1"] are different entries, so an integer key must be looked up as
            // an integer and not by its name.
            _ = index is { } item ? stack.GetItem(table, item) : stack.GetField(table, name);
            WriteValue(stack, stack.Top, writer);
            stack.Pop();
        }

        if (isArray)
            writer.WriteEndArray();
        else
            writer.WriteEndObject();
    }

    private bool IsMarkedArray(LuaStack stack, int table)
    {
        // Nothing is pushed when there is no metatable, so there is nothing to pop.
        if (LuaApi.lua_getmetatable(stack.Thread, table) == 0)
            return false;
        // Comparing references is enough, because a Lua value has one handle at a time and the
        // field keeps this one alive.
        bool marked = stack.To<LuaTable>(-1) == _arrayMark;
        stack.Pop();
        return marked;
    }
}
