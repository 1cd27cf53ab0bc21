/*
 * Creates the modules once in Init and then passes each life-cycle call to them in the order of
 * their adding. The list drives the calls, while the public fields give other code direct access
 * to a module. InitRes and OnDestroy come round again with each reset, on the same instances.
 */
namespace Marchlands;

/// <summary>Keeps the logic modules and calls them in a fixed order.</summary>
public sealed class ModuleMgr : Singleton<ModuleMgr>
{
    private readonly List<BaseModule> _modules = [];

    /// <summary>
    /// The module fields are null until Init has run, despite their non-nullable types.
    /// </summary>
    public GameModule ModuleGame = null!;
    public GameComModule GameCom = null!;
    public BattleReportModule BatReport = null!;
    public NormalStoryMgr NormalStory = null!;
    public NewbieCameraModule NewbieCamera = null!;
    public NewbieMapModule NewbieMap = null!;
    public NewbieAutoModule NewbieAuto = null!;

    public void Init()
    {
        _modules.Clear();
        AddModule(ModuleGame = new GameModule());
        AddModule(GameCom = new GameComModule());
        AddModule(BatReport = new BattleReportModule());
        AddModule(NormalStory = new NormalStoryMgr());
        AddModule(NewbieCamera = new NewbieCameraModule());
        AddModule(NewbieMap = new NewbieMapModule());
        AddModule(NewbieAuto = new NewbieAutoModule());
        // Runs after the last field is assigned, so a module's OnInit can already reach the others
        // through this manager.
        ForEach(static module => module.OnInit());
    }

    public void AddModule(BaseModule module) => _modules.Add(module);

    public void InitRes() => ForEach(static module => module.OnInitRes());

    public void OnUpdate() => ForEach(static module => module.OnUpdate());

    public void OnLateUpdate() => ForEach(static module => module.OnLateUpdate());

    public void OnFixedUpdate() => ForEach(static module => module.OnFixedUpdate());

    public void OnDestroy() => ForEach(static module => module.OnDestroy());

    /// <summary>
    /// Goes by index, so a module added during a pass is called in that same pass; a foreach would
    /// throw.
    /// </summary>
    private void ForEach(Action<BaseModule> call)
    {
        for (int i = 0; i < _modules.Count; i++)
            call(_modules[i]);
    }
}
