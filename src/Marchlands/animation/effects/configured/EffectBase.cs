namespace Marchlands;

/// <summary>Numbers a piece of an effect. It does nothing.</summary>
public class EffectBase : Component
{
    [Authored]
    public int m_index;
}
