/*
 * Carries one map object through the dispatcher's queue, and passes the cost of realising it back
 * to be counted against the frame's budget.
 */
namespace Marchlands;

/// <summary>Realises one map object, and then goes back to its pool.</summary>
public sealed class DrawObjectCmd : ICommand, PoolItem<WorldObjectBase?>
{
    public static readonly WorldDataObjPool<DrawObjectCmd, WorldObjectBase?> Pool = new(nameof(DrawObjectCmd), 200);

    private WorldObjectBase? _toalObject;

    public float Execute()
    {
        float cost = _toalObject?.InstanceGObj() ?? 0;
        // Recovering clears _toalObject, so the object must be realised first.
        Pool.RecoverItem(this);
        return cost;
    }

    public void AfterIntoObjectPool() => _toalObject = null;

    public void SetData(WorldObjectBase? serverData) => _toalObject = serverData;
}
