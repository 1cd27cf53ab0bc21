namespace Marchlands;

/// <summary>For owners that keep the ids of their model timers in a list.</summary>
public static class ModelTimers
{
    /// <summary>Deletes the timers and empties the list.</summary>
    public static void CancelAll(List<int> timerIds)
    {
        for (int i = 0; i < timerIds.Count && ModelTimerMgr.Exists; i++)
            ModelTimerMgr.Instance.DelTimer(timerIds[i]);
        timerIds.Clear();
    }
}
