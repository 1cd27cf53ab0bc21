namespace Marchlands;

/// <summary>An item of a <see cref="WorldDataObjPool{T, S}"/>.</summary>
public interface PoolItem<in S>
{
    /// <summary>Called when the item goes back into its pool.</summary>
    void AfterIntoObjectPool();

    /// <summary>Called when the item is handed out.</summary>
    void SetData(S serverData);
}
