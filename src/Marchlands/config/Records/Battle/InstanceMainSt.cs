/*
 * Groups the points of one instance in a dictionary that GetChildDic hands out uncopied.
 */
namespace Marchlands;

/// <summary>An instance with its points.</summary>
public sealed class InstanceMainSt
{
    public int unitId { get; set; }
    public Dictionary<int, InstanceChildSt> childDic { get; set; }

    public Dictionary<int, InstanceChildSt> GetChildDic() => childDic;
}
