namespace Sample.Art;

/// <summary>The five heroes of the showcase, large and breathing.</summary>
internal sealed class ShowcaseHeroesJob : ArtJob
{
    private const int FirstRole = 4031;

    // A page is 60 units wide, so a unit of the scene is few pixels.
    private const double SceneScale = 4.1;

    public override void Run(ArtOutput output)
    {
        string[] names = ["knight", "ranger", "mage", "barbarian", "cleric"];
        for (int i = 0; i < names.Length; i++)
        {
            new SheetRole(FirstRole + i, "Prefab/Hero/Prefab/hero_" + names[i], Heroes.Named(names[i]))
            {
                View = View.Showcase(380) with { Shadow = 0 },
                Scale = SceneScale,
                EightWays = false,
                SortingLayer = "0",
                Clips = [RoleClip.Idle with { Frames = 12, Seconds = 1.3 }],
                Ani = { ["TpSheetUvComp"] = new { InitPlayId = RoleParts.ActionId(FirstRole + i, "idle") } },
            }.Write(output);
        }
    }
}
