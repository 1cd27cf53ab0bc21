/*
 * Gives the world map typed access to the shared memory pools. Each getter names a MemoryPoolType
 * key, and the RecoverItem overload for the same class names that key again, so callers never
 * handle keys themselves.
 */
using BufferItem = Marchlands.WorldGoPool.PoolBuffer.BufferItem;
using PoolBuffer = Marchlands.WorldGoPool.PoolBuffer;

namespace Marchlands;

// The free lists of the world map.
public sealed partial class MemoryPoolMgr
{
    public PoolBuffer GetPoolBuffer() => Take<PoolBuffer>(MemoryPoolType.WorldGObjPoolBuffer);

    public void RecoverItem(PoolBuffer buffer) => Recover(MemoryPoolType.WorldGObjPoolBuffer, buffer);

    public BufferItem GetPoolBufferItem() => Take<BufferItem>(MemoryPoolType.WorldGObjPoolBufferItem);

    /// <summary>Destroys the scene object that the item still holds.</summary>
    public void RecoverItem(BufferItem item) => Recover(MemoryPoolType.WorldGObjPoolBufferItem, item);

    public HUDItem GetHUDItem() => Take<HUDItem>(MemoryPoolType.HUDItem);

    public void RecoverItem(HUDItem item) => Recover(MemoryPoolType.HUDItem, item);

    /// <summary>
    /// The key and class pairs here must match those in the getters and RecoverItem overloads
    /// above.
    /// </summary>
    private void FillWorldPools()
    {
        Pool(MemoryPoolType.WorldGObjPoolBuffer).Fill<PoolBuffer>();
        Pool(MemoryPoolType.WorldGObjPoolBufferItem).Fill<BufferItem>();
        Pool(MemoryPoolType.HUDItem).Fill<HUDItem>();
    }
}
