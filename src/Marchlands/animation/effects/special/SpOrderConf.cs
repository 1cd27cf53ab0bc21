namespace Marchlands;

/// <summary>Marks a node of an effect as lying above or below its role.</summary>
public sealed class SpOrderConf : Component
{
    [Authored]
    public OrderType Order;

    public enum OrderType
    {
        BackGround,
        DownFx,
        UpFx,
        Normal,
    }
}
