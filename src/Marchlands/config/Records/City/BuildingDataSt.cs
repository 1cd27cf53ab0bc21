namespace Marchlands;

/// <summary>A kind of building with its levels.</summary>
public sealed class BuildingDataSt
{
    public int buildType { get; set; }
    public Dictionary<int, BuildingDataChildSt> childDic { get; set; }

    public Dictionary<int, BuildingDataChildSt> GetChildDic() => childDic;
}
