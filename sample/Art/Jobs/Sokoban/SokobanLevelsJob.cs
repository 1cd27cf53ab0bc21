/*
 * Turns each text map into a painted picture and a JSON template. For every map, Run has
 * LevelPainter paint the picture and then hands that picture's path to LevelTemplate, so that the
 * template shows the image just written. Both read the same LevelMap, which is what keeps
 * colliders and painting in step.
 */
namespace Sample.Art;

/// <summary>The mini-game's levels: each map becomes one painted picture and a template of colliders and pieces.</summary>
/// <remarks>The signs are explained in <see cref="LevelMap"/>. The hero jumps one cell up and three across.</remarks>
internal sealed class SokobanLevelsJob : ArtJob
{
    /// <summary>
    /// Sixteen rows of 48 signs, with the ground in the last rows. A map needs exactly one hero and
    /// one unbroken run of bridge, because LevelTemplate calls Single on both and throws otherwise.
    /// </summary>
    private static readonly string[] Greenwood =
    [
        "                                                ",
        "                                                ",
        "                                                ",
        "                                                ",
        "                                                ",
        "                                                ",
        "              fG b                              ",
        "              ####  ==  ==H==                   ",
        "               ##         H                     ",
        "                          H              v    Gf",
        "                       t  H b*        * o t ####",
        "#       tG            #########------###########",
        "#t R s ####    bf C o #########      ###########",
        "############^^#################^^^^^^###########",
        "################################################",
        "################################################",
    ];

    /// <summary>
    /// Gaps must fit the hero's jump: those in "#####  ==  ==H==" are two cells wide, within his
    /// three across.
    /// </summary>
    private static readonly string[] Ruins =
    [
        "                                                ",
        "                                                ",
        "                                                ",
        "                   i                  v         ",
        "                   # G i          *        * iGi",
        "                   #####  ==  ==H==-------######",
        "                   #            H         ######",
        "        iG  C      #            H         ######",
        "    =H=#########   #            H         ######",
        "#    H             #            H         ######",
        "#    H                        i H c       ######",
        "#    H                v      ######^^^^^^^######",
        "#i R H d    iGc      d   C o ###################",
        "#########^^#####^^^^############################",
        "################################################",
        "################################################",
    ];

    public override void Run(ArtOutput output)
    {
        foreach (LevelMap map in new LevelMap[] { new("Greenwood", Greenwood, IsRuin: false), new("Ruins", Ruins, IsRuin: true) })
        {
            string picture = $"Image/Sokoban/{map.Name}";
            // The pivot is the lower left corner and a cell is one unit, because LevelTemplate
            // counts its positions in cells from that corner and gives the picture no position of
            // its own.
            output.Image(picture, new LevelPainter(map).Paint().PivotAt(0, 0), LevelPainter.Cell);
            output.Json($"Prefab/Sokoban/{map.Name}.template.json", new LevelTemplate(map).Build(picture));
        }
    }
}
