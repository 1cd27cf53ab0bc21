namespace Marchlands;

/// <summary>What the timer of a tile effect needs to take that effect off at its end time.</summary>
public sealed class EffectClearData
{
    /// <summary>In server seconds.</summary>
    public int endTime;

    public int effectId;
    public WorldObjectBase? targetObjBase;
    public TimerComp? timer;

    /// <summary>The use of the object that the effect was put on.</summary>
    internal int UseToken { get; init; }

    public void Clear()
    {
        endTime = effectId = 0;
        targetObjBase = null;
        timer?.Stop();
        timer = null;
    }
}
