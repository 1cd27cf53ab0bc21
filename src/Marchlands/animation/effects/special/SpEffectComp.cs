namespace Marchlands;

/// <summary>On an effect's template: its own lifetime, and the lists of what is below it.</summary>
public sealed class SpEffectComp : Component
{
    /// <summary>Above 0, the seconds that the effect lives, whatever its row says.</summary>
    [Authored]
    public float ThisEffectSec;

    [Authored]
    public float NextEffectDelay;

    private readonly List<ClipPlayer> _clipPlayers = [];
    private float _timeScale = 1f;

    /// <summary>The sorting order that each renderer was authored with.</summary>
    public Dictionary<Renderer, int> DicInitOrder { get; } = [];

    /// <summary>Whether a renderer is marked to be drawn above (true) or below the role.</summary>
    public Dictionary<Renderer, bool> DicIsUp { get; } = [];

    public List<Renderer> ArryRenders { get; } = [];

    public List<ParticleEmitter> Particles { get; } = [];

    public List<Trail> Trails { get; } = [];

    /// <summary>Fills the lists that are empty, or with <paramref name="isEditor"/> all of them.</summary>
    public void InitComp(bool isEditor)
    {
        Fill(ArryRenders, isEditor, "初始化render_{0}");
        Fill(Particles, isEditor, "初始化粒子发射器_{0}");
        Fill(Trails, isEditor, "初始化Kiln拖尾_{0}");
        Fill(_clipPlayers, isEditor, null);
        if (isEditor || DicInitOrder.Count == 0)
            RecordOrders();
        if (isEditor || DicIsUp.Count == 0)
            RecordMarks();
    }

    /// <summary>Forgets the trails and plays the particles from their start.</summary>
    internal void Restart()
    {
        foreach (Trail trail in Trails)
            trail.Clear();
        foreach (ParticleEmitter emitter in Particles)
            emitter.Restart(withChildren: false);
    }

    /// <summary>Lets what moves in the effect keep pace with its timers when their time model is paused or sped up.</summary>
    internal void SetTimeScale(float scale)
    {
        if (scale == _timeScale)
            return;
        _timeScale = scale;
        foreach (ParticleEmitter emitter in Particles)
            emitter.TimeScale = scale;
        foreach (Trail trail in Trails)
            trail.TimeScale = scale;
        foreach (ClipPlayer player in _clipPlayers)
        {
            foreach (string name in player.Clips.Keys)
                player.SetSpeed(name, scale);
        }
    }

    private void Fill<T>(List<T> list, bool anew, string? logFormat) where T : class
    {
        if (!anew && list.Count > 0)
            return;
        list.Clear();
        Node.CollectInChildren(list, includeInactive: true);
        if (logFormat != null)
            Debugger.LogFormat(logFormat, Node.Name);
    }

    private void RecordOrders()
    {
        DicInitOrder.Clear();
        foreach (Renderer renderer in ArryRenders)
        {
            if (renderer.IsAlive())
                DicInitOrder.TryAdd(renderer, renderer.SortingOrder);
            else
                Debugger.LogError("脚本错误:" + Node.Name);
        }
    }

    private void RecordMarks()
    {
        DicIsUp.Clear();
        if (Node.GetInChildren<SpOrderConf>(includeInactive: true) == null)
            return;
        foreach (SpOrderConf mark in Node.GetAllInChildren<SpOrderConf>(includeInactive: true))
        {
            if (mark.Order is not (SpOrderConf.OrderType.UpFx or SpOrderConf.OrderType.DownFx))
                continue;
            foreach (Renderer renderer in mark.Node.GetAllInChildren<Renderer>(includeInactive: true))
                DicIsUp.TryAdd(renderer, mark.Order == SpOrderConf.OrderType.UpFx);
        }
    }
}
