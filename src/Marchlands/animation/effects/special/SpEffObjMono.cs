namespace Marchlands;

/// <summary>Deletes an effect when this component's object is destroyed.</summary>
public sealed class SpEffObjMono : Component
{
    private SpEffectObject? m_pBindSpObj;
    private int _boundId;

    public void Init(SpEffectObject effect) => (m_pBindSpObj, _boundId) = (effect, effect.SpObjId);

    // By id, since the pooled object may serve another effect by now.
    protected override void Destroyed()
    {
        if (m_pBindSpObj != null)
            SpEffectMgr.Instance.DelEffectObj(_boundId);
    }
}
