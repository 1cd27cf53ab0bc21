/*
 * Times a million calls from C# into Lua and a million from Lua into C#, through the game's script
 * host and on a bare KeraLua state that runs the same script text. Measure sets up both sides, and
 * Compare then runs each pair, reports nanoseconds per call with their ratio, and answers the
 * bytes that the host's side allocated. The larger of the two byte counts, divided by the calls,
 * is the allocation figure.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>Calls across the script boundary in both directions, each against the same call on the bare interpreter.</summary>
public sealed class LuaBenchmark : Benchmark
{
    private const int Calls = 1_000_000;
    private const int Rounds = 9;

    /// <summary>
    /// Loop takes its bound from Calls, so one call of it makes exactly as many callbacks as
    /// Compare divides by.
    /// </summary>
    private static readonly string Script = $$"""
        function GameInit() end
        function Heard(a, b) total = a + b end
        function Loop()
            for i = 1, {{Calls}} do total = Adder.Add(i, 1) end
        end
        """;

    /// <summary>
    /// Held in a static field because Lua keeps only a native pointer, which would dangle once the
    /// delegate was collected.
    /// </summary>
    private static readonly KeraLua.LuaFunction BareAdd = thread =>
    {
        var lua = KeraLua.Lua.FromIntPtr(thread);
        lua.PushInteger(lua.ToInteger(1) + lua.ToInteger(2));
        // The number of results left on the stack for Lua to take.
        return 1;
    };

    protected override void Measure()
    {
        using var bare = new KeraLua.Lua();
        bare.Register("Add", BareAdd);
        // The registered global is wrapped in a table so that Adder.Add costs the script the same
        // two lookups as on the host.
        bare.DoString("Adder = { Add = Add }\n" + Script);

        string scripts = Directory.CreateDirectory(Path.Combine(ScratchFolder, "_LuaScripts")).FullName;
        File.WriteAllText(Path.Combine(scripts, "GameStart.lua"), Script);
        using var engine = new Engine(new EngineOptions { PackageFolder = ScratchFolder, DataFolder = DataFolder });
        var host = LuaMgr.Instance;
        host.Init();
        host.GetLuaEnv()!.Publish(typeof(Adder));
        host.GetLuaEnv()!.DoString("Adder = LuaBenchmark.Adder");

        long callBytes = Compare("call", () => CallThroughHost(host), () => CallBare(bare));
        long callbackBytes = Compare("callback", () => host.VoidCallFunc("Loop"), () =>
        {
            bare.GetGlobal("Loop");
            bare.PCall(0, 0, 0);
        });
        Report("alloc_bytes_per_call", (double)Math.Max(callBytes, callbackBytes) / Calls);
    }

    private static void CallThroughHost(LuaMgr host)
    {
        for (int i = 0; i < Calls; i++)
            host.VoidCallFunc("Heard", i, 1);
    }

    private static void CallBare(KeraLua.Lua bare)
    {
        for (int i = 0; i < Calls; i++)
        {
            bare.GetGlobal("Heard");
            bare.PushInteger(i);
            bare.PushInteger(1);
            bare.PCall(2, 0, 0);
        }
    }

    /// <summary>Reports the times of both sides, and answers the bytes that a warm round of ours allocates.</summary>
    private long Compare(string name, Action ours, Action baseline)
    {
        double[] seconds = FastestSeconds(Rounds, ours, baseline);
        Report($"{name}_ns", seconds[0] * 1e9 / Calls);
        Report($"{name}_bare_ns", seconds[1] * 1e9 / Calls);
        Report($"{name}_ratio", seconds[0] / seconds[1]);

        // FastestSeconds has already run this action, so first-call allocations are not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ours();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static class Adder
    {
        public static int Add(int a, int b) => a + b;
    }
}
