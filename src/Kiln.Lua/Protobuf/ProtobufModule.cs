/*
 * Gives scripts functions to load schemas and to convert between tables and message bytes. Each
 * Register call creates one ProtoSchema, which all the callbacks capture, so a type loaded by one
 * call is visible to the later ones. A message type must be loaded before encode or decode names
 * it. Each callback returns the number of results it has pushed.
 */
using System.Buffers;
using Google.Protobuf.Reflection;

namespace Kiln.Lua;

/// <summary>The script module "pb": Protocol Buffers messages as tables keyed by field name. See docs/scripting.md.</summary>
public static class ProtobufModule
{
    /// <param name="state">The state whose scripts may then require the module.</param>
    /// <param name="preloaded">Schemas that the scripts need not load themselves.</param>
    public static void Register(LuaState state, params IEnumerable<FileDescriptor> preloaded)
    {
        var schema = new ProtoSchema();
        foreach (var file in preloaded)
            schema.Add(file.ToProto());

        state.AddModule("pb", module =>
        {
            state.Callbacks.Set(module, "parse", stack =>
            {
                schema.Add(new ProtoParser(stack.Argument<string>(1, "pb.parse"), stack.To<string>(2) ?? "schema").Parse());
                return 0;
            });
            state.Callbacks.Set(module, "load", stack =>
            {
                foreach (var file in FileDescriptorSet.Parser.ParseFrom(stack.Argument<byte[]>(1, "pb.load")).File)
                    schema.Add(file);
                return 0;
            });
            state.Callbacks.Set(module, "has", stack =>
            {
                // True for messages only; an enumeration's name gives false.
                stack.PushBoolean(schema.HasMessage(stack.Argument<string>(1, "pb.has")));
                return 1;
            });
            state.Callbacks.Set(module, "enum", stack =>
            {
                stack.Push(schema.EnumValue(stack.Argument<string>(1, "pb.enum"), stack.Argument<string>(2, "pb.enum")));
                return 1;
            });
            state.Callbacks.Set(module, "encode", stack => Encode(stack, schema.Message(stack.Argument<string>(1, "pb.encode"))));
            state.Callbacks.Set(module, "decode", stack => Decode(stack, schema.Message(stack.Argument<string>(1, "pb.decode"))));
        });
    }

    private static int Encode(LuaStack stack, ProtoMessage message)
    {
        var output = new ArrayBufferWriter<byte>();
        // A nil argument encodes as an empty message, which is zero bytes.
        if (!stack.IsNil(2))
            new ProtoWriter(stack, output, depth: 0).WriteMessage(message, 2);
        stack.PushBytes(output.WrittenSpan);
        return 1;
    }

    private static int Decode(LuaStack stack, ProtoMessage message)
    {
        // A wrong argument is a script mistake and raises an error, whereas damaged bytes come
        // back as nil and a message that the script can handle.
        if (stack.TypeAt(2) != LuaType.String)
            throw new LuaException($"bad argument #2 to pb.decode: expected string, got {stack.Describe(2)}");
        try
        {
            // ReadMessage fills the table on top of the stack, so the defaults must be pushed
            // first.
            ProtoReader.PushDefaults(stack, message);
            new ProtoReader(stack, stack.ToBytes(2), depth: 0).ReadMessage(message);
            return 1;
        }
        catch (InvalidDataException damage)
        {
            // Damage can strike deep inside nested messages, with half-built tables still on the
            // stack. They are cleared so that exactly the two results remain.
            stack.Top = 0;
            stack.PushNil();
            stack.PushText($"{message.Name}: {damage.Message}");
            return 2;
        }
    }
}
