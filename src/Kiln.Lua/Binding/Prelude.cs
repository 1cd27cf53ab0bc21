/*
 * Runs the embedded Prelude.lua on a stack and keeps registry references to the fields of the
 * table it returns. The chunk is read once and shared by all instances; the constructor runs it,
 * takes each field and pops the table at the end.
 */
namespace Kiln.Lua;

/// <summary>Registry references to the values that Prelude.lua defines.</summary>
internal sealed class Prelude
{
    private static readonly LuaChunk Chunk = new(ReadSource(), "binding");

    public Prelude(LuaStack stack)
    {
        LuaState.PushChunk(stack, Chunk);
        // The call passes no arguments and asks for one result. A status other than zero means
        // failure, with the error message on top of the stack instead of the table.
        if (LuaApi.lua_pcallk(stack.Thread, 0, 1, 0, 0, 0) != 0)
            throw new LuaException(stack.ToText(-1));

        Failure = Take(nameof(Failure));
        Userdata = Take(nameof(Userdata));
        Traceback = Take(nameof(Traceback));
        Get = Take(nameof(Get));
        Set = Take(nameof(Set));
        AddSearcher = Take(nameof(AddSearcher));
        AddModule = Take(nameof(AddModule));
        BindInstances = Take(nameof(BindInstances));
        BindType = Take(nameof(BindType));
        stack.Pop();

        // The properties' own names serve as field names, so renaming one requires the same change
        // in Prelude.lua.
        int Take(string name)
        {
            stack.GetField(-1, name);
            return stack.PopReference();
        }
    }

    public int Failure { get; }
    public int Userdata { get; }
    public int Traceback { get; }
    public int Get { get; }
    public int Set { get; }
    public int AddSearcher { get; }
    public int AddModule { get; }
    public int BindInstances { get; }
    public int BindType { get; }

    private static byte[] ReadSource()
    {
        using var stream = typeof(Prelude).Assembly.GetManifestResourceStream("Prelude.lua")!;
        var source = new byte[stream.Length];
        stream.ReadExactly(source);
        return source;
    }
}
