namespace Marchlands;

/// <summary>The cache of the activities. The scripts keep their data, so it holds nothing.</summary>
public sealed class GameActivityCache : BaseCache
{
    public override void OnInit()
    {
    }
}
