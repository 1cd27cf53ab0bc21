using Marchlands;

namespace QuickKiln;

/// <summary>A stack pool that runs a callback on each element handed out and on each taken back.</summary>
public class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly Action<T>? m_ActionOnGet = actionOnGet;
    private readonly Action<T>? m_ActionOnRelease = actionOnRelease;

    /// <summary>How many elements this pool ever created.</summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }

        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Only the top is compared, which keeps a release constant in time and still catches the usual slip.
        if (m_Stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Debugger.LogError("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
