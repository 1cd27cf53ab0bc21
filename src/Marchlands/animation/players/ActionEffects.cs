namespace Marchlands;

/// <summary>The special effects and the timers that a player holds for its actions.</summary>
internal sealed class ActionEffects
{
    // Effects that end when the next action starts, and those that stay.
    private readonly List<int> clearFxs = [];
    private readonly List<int> notClearFxs = [];

    public List<int> m_lisTimers { get; } = [];

    /// <summary>The held effects that still exist.</summary>
    public IEnumerable<SpEffectObject> Living =>
        clearFxs.Concat(notClearFxs).Select(SpEffectMgr.Instance.GetEffectObj).OfType<SpEffectObject>();

    /// <summary>Forgets everything without ending it.</summary>
    public void Forget()
    {
        clearFxs.Clear();
        notClearFxs.Clear();
        m_lisTimers.Clear();
    }

    public void Hold(SpEffectObject? effect, int flag)
    {
        if (effect != null && flag is BattleDef.c_iClearActionFx or BattleDef.c_iNotClearActionFx)
            (flag == BattleDef.c_iClearActionFx ? clearFxs : notClearFxs).Add(effect.SpObjId);
    }

    public bool Holds(int rowId) => Holds(clearFxs, rowId) || Holds(notClearFxs, rowId);

    /// <summary>Ends the effects that go with the last action, and lets go of the others that have ended by themselves.</summary>
    public void EndAction()
    {
        Delete(clearFxs);
        notClearFxs.RemoveAll(static id => SpEffectMgr.Instance.GetEffectObj(id) == null);
    }

    public void DeleteAll()
    {
        Delete(clearFxs);
        Delete(notClearFxs);
    }

    public void CancelTimers() => ModelTimers.CancelAll(m_lisTimers);

    private static bool Holds(List<int> ids, int rowId)
    {
        foreach (int id in ids)
        {
            if (SpEffectMgr.Instance.GetEffectObj(id)?.Config?.id == rowId)
                return true;
        }

        return false;
    }

    // Without the clear flag, so that their death children appear.
    private static void Delete(List<int> ids)
    {
        foreach (int id in ids)
            SpEffectMgr.Instance.DelEffectObj(id, clear: false);
        ids.Clear();
    }
}
