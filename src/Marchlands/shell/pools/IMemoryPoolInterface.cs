namespace Marchlands;

/// <summary>An item of a <see cref="MemoryPool"/>.</summary>
public interface IMemoryPoolInterface
{
    /// <summary>Called once, when the pool creates the item.</summary>
    void Init();

    /// <summary>Called each time the item is returned.</summary>
    void Reset();
}
