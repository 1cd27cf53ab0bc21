/*
 * Ties sprite visitors to their own pool through Take, which fills missing pools first, and
 * Recover.
 */
using GameFramework.SpriteAnim;

namespace Marchlands;

public sealed partial class MemoryPoolMgr
{
    public SpriteVisitor GetSpriteVisitor() => Take<SpriteVisitor>(MemoryPoolType.SpriteVisitor);

    public void RecoverItem(SpriteVisitor item) => Recover(MemoryPoolType.SpriteVisitor, item);
}
