namespace Marchlands;

/// <summary>Lets the scripts wait for something across frames.</summary>
public sealed class RoutineRunner : ComponentSingleton<RoutineRunner>
{
    public void YieldAndCallback(Wait wait, Action? callback) => StartRoutine(WaitThenCall(wait, callback));

    private static IEnumerator<Wait> WaitThenCall(Wait wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }
}
