using System.Reflection;
using System.Text;

namespace Kiln.Lua;

/// <summary>
/// One Lua 5.4 interpreter with its binding. It belongs to one thread and is re-entrant; scripts reach only the types
/// that were published to it.
/// </summary>
public sealed class LuaState : IDisposable
{
    private readonly KeraLua.Lua _interpreter = new();
    private readonly Dictionary<string, GlobalLookup> _lookups = [];
    private nint _thread;

    public LuaState()
    {
        _thread = _interpreter.Handle;
        Callbacks = new CallbackRegistry(this);
        Prelude = new Prelude(Stack);
        Stack.PushReference(LuaApi.GlobalsSlot);
        Globals = Stack.To<LuaTable>(-1)!;
        Stack.Pop();
    }

    public LuaTable Globals { get; }

    /// <summary>How many values C# and Lua keep alive for each other, for finding those that leak.</summary>
    public int ReferenceCount => Handles.Count + Objects.Count + Callbacks.Count;

    internal bool IsDisposed => _thread == 0;

    internal LuaStack Stack => _thread != 0 ? new LuaStack(this, _thread) : throw new ObjectDisposedException(nameof(LuaState));

    internal CallbackRegistry Callbacks { get; }

    internal Prelude Prelude { get; }

    internal HandleRegistry Handles { get; } = new();

    internal ObjectRegistry Objects { get; } = new();

    internal TypeBinder Binder { get; } = new();

    /// <summary>The syntax error of a script, with file and line, or null when it has none. Nothing is run.</summary>
    public static string? CheckSyntax(byte[] source, string fileName)
    {
        using var interpreter = new KeraLua.Lua(openLibs: false);
        return TryCompile(interpreter.Handle, source, fileName) ? null : new LuaStack(null!, interpreter.Handle).ToText(-1);
    }

    /// <summary>Runs a chunk and gives all its results.</summary>
    public object?[] DoString(string source, string chunkName = "chunk") => Load(source, chunkName).Begin().Results();

    /// <summary>Runs a chunk and converts its first result.</summary>
    public T? Evaluate<T>(string source, string chunkName = "chunk") => Load(source, chunkName).Evaluate<T>();

    /// <summary>Compiles a chunk without running it.</summary>
    public LuaFunction Load(string source, string chunkName = "chunk")
    {
        PushChunk(Stack, new LuaChunk(Encoding.UTF8.GetBytes(source), chunkName));
        return PopResult<LuaFunction>();
    }

    /// <summary>The function that a global holds now, or null. Quicker than going through <see cref="Globals"/>.</summary>
    public LuaFunction? FindFunction(string name)
    {
        if (!_lookups.TryGetValue(name, out var lookup))
            _lookups[name] = lookup = new GlobalLookup(Stack, name);
        return lookup.Find(Stack);
    }

    public LuaTable NewTable()
    {
        Stack.Reserve(2);
        Stack.PushTable();
        return PopResult<LuaTable>();
    }

    /// <summary>Adds a source of modules for <c>require</c>. When it answers null, the next one is asked.</summary>
    public void AddLoader(Func<string, LuaChunk?> loader)
    {
        var call = new PendingCall(this, Prelude.AddSearcher);
        Callbacks.Push(call.Stack, stack =>
        {
            string module = stack.Argument<string>(1, "require");
            if (loader(module) is not { } chunk)
            {
                stack.PushText($"no script '{module}'");
                return 1;
            }

            PushChunk(stack, chunk);
            stack.PushText(chunk.FileName);
            return 2;
        });
        call.Run();
    }

    /// <summary>Lets scripts use types, each as the global of its name.</summary>
    public void Publish(params IEnumerable<Type> types)
    {
        // Outer types first: a nested type is a field of its outer type's table.
        foreach (var type in types.OrderBy(type => type.IsNested))
            Binder.Publish(this, type);
    }

    /// <summary>
    /// Reads ahead, on any thread, what publishing these types will ask of reflection and of their constants' converters, so
    /// that publishing them later on the main thread costs less. It changes nothing that scripts see.
    /// </summary>
    public static void ReadAhead(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            foreach (object? constant in MemberTable.OfStatics(type).Constants.Values)
            {
                if (constant is not null)
                    Converter.Of(constant.GetType()).ReadAhead(constant);
            }

            new MemberTable(TypeNames.Of(type)).AddInstanceMembers(type);
        }
    }

    /// <summary>Publishes what an assembly marks with <see cref="PublishAttribute"/>.</summary>
    public void Publish(Assembly assembly) => Publish(PublishAttribute.TypesOf(assembly));

    /// <summary>A full garbage collection.</summary>
    public void Collect()
    {
        Handles.ReleaseAbandoned(Stack);
        _interpreter.GarbageCollector(KeraLua.LuaGC.Collect, 0);
    }

    public void Dispose()
    {
        _interpreter.Dispose();
        _thread = 0;
    }

    /// <summary>
    /// Makes a module available to <c>require</c>; <paramref name="fill"/> finds its table on top of the stack.
    /// </summary>
    internal void AddModule(string name, Action<LuaStack> fill)
    {
        var call = new PendingCall(this, Prelude.AddModule).With(name);
        call.Stack.PushTable();
        fill(call.Stack);
        call.Run();
    }

    internal static void PushChunk(LuaStack stack, LuaChunk chunk)
    {
        stack.Reserve(4);
        if (TryCompile(stack.Thread, chunk.Source, chunk.FileName))
            return;
        string message = stack.ToText(-1);
        stack.Pop();
        throw new LuaException(message);
    }

    private static unsafe bool TryCompile(nint thread, ReadOnlySpan<byte> source, string fileName)
    {
        if (source.StartsWith(Encoding.UTF8.Preamble))
            source = source[Encoding.UTF8.Preamble.Length..];

        // Text only: the interpreter does not verify byte code.
        fixed (byte* code = source, name = Encoding.UTF8.GetBytes($"@{fileName}\0"), mode = "t\0"u8)
            return LuaApi.luaL_loadbufferx(thread, code, (nuint)source.Length, name, mode) == 0;
    }

    private T PopResult<T>()
    {
        var result = Stack.To<T>(-1)!;
        Stack.Pop();
        return result;
    }
}
