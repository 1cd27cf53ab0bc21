namespace Sample.Art;

/// <summary>The mage as a grid flipbook, for the troop battle and for the side view.</summary>
internal sealed class GridRoleJob : ArtJob
{
    private const int RoleId = 1003;
    private const int SideViewRoleId = 1006;
    private const string Path = "Prefab/Role/Mage";

    public override void Run(ArtOutput output)
    {
        View view = View.Unit(140) with { Yaw = 55, Pitch = 18 };
        GridRole mage = new GridRole(Path + "Frames", Heroes.Named("mage"), view, RoleClip.Fighter).WriteFrames(output);
        mage.WriteRole(output, RoleId, Path, "ani");
        mage.WriteRole(output, SideViewRoleId, Path + "Paper", "Paper");
    }
}
