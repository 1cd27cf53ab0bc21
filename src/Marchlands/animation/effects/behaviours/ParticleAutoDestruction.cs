using Kiln.Lua;

namespace Marchlands;

/// <summary>Destroys its object when all its particle systems have stopped, and then calls back.</summary>
public sealed class ParticleAutoDestruction : Component
{
    /// <summary>Called with <see cref="lua"/>.</summary>
    public LuaFunction? luafunc;
    public LuaTable? lua;
    public Action? fun;

    private readonly List<ParticleEmitter> particleSystems = [];

    protected override void Started() => Node.CollectInChildren(particleSystems);

    protected override void Tick()
    {
        if (!particleSystems.TrueForAll(static emitter => emitter.IsStopped))
            return;
        Node.Destroy();
        luafunc?.Call(lua);
        fun?.Invoke();
    }
}
