using QuickKiln;

namespace Marchlands;

/// <summary>Drives a scene in which effects are tried out without the game manager.</summary>
public sealed class EditroUpdate : Component
{
    protected override void Started()
    {
        ResMgr.CreateInstance(false, null, nameof(ResMgr));
        TimeScaleMgr.CreateInstance(false, null, nameof(TimeScaleMgr));
    }

    protected override void Tick() => SpEffectMgr.Instance.OnUpdate(Clock.Delta);
}
