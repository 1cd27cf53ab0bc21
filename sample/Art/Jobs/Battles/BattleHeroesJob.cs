using static Sample.Art.BattleRoles;

namespace Sample.Art;

/// <summary>The heroes' roles.</summary>
internal sealed class BattleHeroesJob : ArtJob
{
    // A hero whose troop has fallen plays "die" over and over, so he reels rather than falls.
    private static readonly RoleClip Reel = new("die", Act.Hurt, 3, 1);

    public override void Run(ArtOutput output) => SheetRole.WriteTogether(output, Folder + "Heroes", BattleCast.All
        .Select(hero => Unit(hero.Id, hero.Name, hero.Figure, ShotOf(hero.Name), size: 1.35))
        .Select(role => role with { Clips = [.. role.Clips.Select(clip => clip.Act == Act.Die ? Reel : clip)] }));

    private static Shot? ShotOf(string hero) => hero switch
    {
        "Ranger" => Arrow,
        "Mage" => Fireball,
        "Shaman" => Curse,
        _ => null,
    };
}
