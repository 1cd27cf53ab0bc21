using Kiln.Lua;
using QuickKiln;
using static Marchlands.LuaDelegateType;

namespace Marchlands;

/// <summary>Hosts the one Lua state, and is the only road by which native code calls the scripts. It catches nothing.</summary>
public sealed partial class LuaMgr : Singleton<LuaMgr>
{
    private const string BundleSearchPath = "/lua/";
    private const string FolderSearchPath = "/_LuaScripts/";

    private LuaState? _luaEnv;
    private HanleMsgDelegate? _handleMsgDelegate;
    private DlgtObject_Str_Strs? _callGetLan;
    private DlgtVoid_Bool? _callGetReqMap;
    private DlgtVoid_Vector2_List? _callEliminateUpdateMonsterCd;
    private Dictionary<string, string?>? _langCache;

    /// <summary>While false, the typed calls reach no script and answer null, 0 or false.</summary>
    public static bool Inited { get; set; }

    private LuaState Env => _luaEnv ?? throw new InvalidOperationException("The scripts have not been started yet.");

    /// <summary>A state with the client's types and modules, and no source of scripts yet.</summary>
    public static LuaState CreateLuaEnv()
    {
        var luaEnv = new LuaState();
        luaEnv.Publish(typeof(LuaMgr).Assembly);

        // Native code hands the scripts parsed messages too, which they read by property name.
        luaEnv.Publish(PublishedMessages());
        ProtobufModule.Register(luaEnv, Client2Server.Client2ServerReflection.Descriptor);
        JsonModule.Register(luaEnv);
        return luaEnv;
    }

    /// <summary>
    /// Reads the published types' members on a worker while the logo plays, so that the VM starts sooner. Nothing waits
    /// for it: publishing on the main thread does the same reading, and reports what fails there.
    /// </summary>
    public static void ReadAhead() => Task.Run(() =>
        LuaState.ReadAhead([.. PublishAttribute.TypesOf(typeof(LuaMgr).Assembly), .. PublishedMessages()]));

    private static IEnumerable<Type> PublishedMessages() =>
        Client2Server.Client2ServerReflection.Descriptor.MessageTypes.Select(message => message.ClrType);

    public void Init()
    {
        if (_luaEnv is null)
        {
            _luaEnv = CreateLuaEnv();
            Tools.AddSearchPath(_luaEnv, ResMgr.IS_AB_MODE ? BundleSearchPath : FolderSearchPath);
        }

        Inited = true;
        Tools.Require(_luaEnv, "GameStart");

        var switches = CreateLuaTable()!;
        switches.Set("development", ClientSettings.Current.IsDevelopment);
        switches.Set("disableLog", ClientSettings.Current.IsDisableKilnLog);
        switches.Set("vietnam", ClientSettings.Current.IsVietnam);
        VoidCallFunc("GameInit", switches);
    }

    /// <summary>The reset. The state, its loaded modules and its search path stay.</summary>
    public void OnDestroy()
    {
        _langCache?.Clear();
        _handleMsgDelegate = null;
        _callGetLan = null;
        _callGetReqMap = null;
        _callEliminateUpdateMonsterCd = null;
        Inited = false;
    }

    public void CallGC()
    {
        if (Inited)
            _luaEnv?.Collect();
    }

    /// <summary>Calls a function by a name that may be dotted, such as "Game.Start". It works after a reset too.</summary>
    public void CallFunc(string func) => Env.DoString(func + "()");

    public LuaTable? CreateLuaTable() => Inited ? Env.NewTable() : null;

    public void HandleServerMsg(int msgId, int msgIndex, int rt, byte[]? msBytes) =>
        (_handleMsgDelegate ??= Global<HanleMsgDelegate>("HandleRecvNetworkMsg"))(msgId, msgIndex, rt, msBytes);

    /// <summary>
    /// The localised text of a key. The first answer for a key is kept until the reset, whatever the arguments.
    /// </summary>
    public string? GetLan(string lanId, params string[]? args)
    {
        _langCache ??= [];
        if (!_langCache.TryGetValue(lanId, out string? text))
            _langCache[lanId] = text = (_callGetLan ??= Global<DlgtObject_Str_Strs>("GetLan"))(lanId, args);
        return text;
    }

    public void ShowReqMap(bool bShow) => (_callGetReqMap ??= Global<DlgtVoid_Bool>("OnShowReqMap"))(bShow);

    public void VoidUpdateMonsterCd(List<Vector2>? cds)
    {
        if (Inited)
            (_callEliminateUpdateMonsterCd ??= Global<DlgtVoid_Vector2_List>("UpdateEliminateMonsterCd"))(cds);
    }

    /// <summary>The state; null before the first <see cref="Init"/>.</summary>
    public LuaState? GetLuaEnv() => _luaEnv;

    /// <summary>A global as a callable of some shape, or null when it is absent.</summary>
    public T? GetFuncByName<T>(string funcName) where T : Delegate => Env.FindFunction(funcName)?.As<T>();

    private T Global<T>(string funcName) where T : Delegate =>
        GetFuncByName<T>(funcName) ?? throw new NullReferenceException($"The scripts define no global '{funcName}'.");
}
