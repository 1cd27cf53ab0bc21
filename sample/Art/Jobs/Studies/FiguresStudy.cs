/*
 * Shows the heroes twice, as portraits and then whole, next the other figures, and last the acts
 * of the first three of those. The heroes come from the keys of Heroes.Looks, so a new look
 * appears here by itself.
 */
namespace Sample.Art;

/// <summary>Every figure of the library, the heroes' portraits, and a few figures going through their acts.</summary>
internal sealed class FiguresStudy : ArtJob
{
    public override bool IsStudy => true;

    public override void Run(ArtOutput output)
    {
        Figure[] heroes = [.. Heroes.Looks.Keys.Select(name => Heroes.Named(name))];
        Figure[] others =
        [
            Troops.Swordsman(Blue), Troops.Spearman(Red), Troops.Archer(Blue), Troops.Cavalry(Red), Engines.Catapult(Blue),
            Engines.Ram(Red),
            Townsfolk.Farmer, Townsfolk.Maid, Townsfolk.Merchant, Townsfolk.Smith, Townsfolk.Monk, Townsfolk.Adventurer,
            Monsters.Goblin, Monsters.GoblinArcher, Monsters.Shaman, Monsters.Orc, Beasts.Wolf(), Beasts.Sheep, Beasts.Bat,
            Monsters.Ogre, Beasts.Dragon(Red),
        ];
        Array.ForEach(heroes, hero => output.Show(hero.Portrait(170, Sky)));
        Array.ForEach(heroes, hero => output.Show(hero.Pose().Render(View.Showcase(170))));
        Array.ForEach(others, figure => output.Show(figure.Pose().Render(View.Unit(115))));
        // The slice takes the swordsman, the spearman and the archer, so the order of the array
        // decides who is animated. Each is asked for 6 + 6 + 2 + 6 = 20 frames.
        foreach (Figure figure in others[..3])
        {
            foreach (Act act in (Act[])[Act.Run, Act.Attack, Act.Win, Act.Die])
            {
                Array.ForEach(figure.Frames(act, act == Act.Win ? 2 : 6, View.Unit(70) with { Yaw = 80 }), output.Show);
            }
        }
    }
}
