namespace Marchlands;

/// <summary>An item of an <see cref="ObjPool{T}"/>.</summary>
public interface ObjPoolItem
{
    /// <summary>Resets the item as it goes back into the pool.</summary>
    void PushBack();

    /// <summary>Releases what the item holds when the pool is cleared.</summary>
    void OnClear();
}
