/*
 * Shows a painted terrain with a tavern, then 16 tiles in a sea with a mountain on them, then a
 * series of backdrop and effect pictures.
 */
namespace Sample.Art;

/// <summary>Painted ground, an island of tiles, a backdrop and the effect textures.</summary>
internal sealed class GroundStudy : ArtJob
{
    private const int Side = 4;

    public override bool IsStudy => true;

    public override void Run(ArtOutput output)
    {
        output.Show(new Terrain(900, 500).Road(44, (0, 400), (300, 330), (450, 200), (900, 100)).Paving(200, (450, 200))
            .Water(110, (700, 420), (900, 400)).ToPicture()
            .Overdraw(canvas => canvas.Stamp(Town.Tavern().Render(View.Isometric(140)), 220, 220)));
        output.Show(Picture.Draw(860, 500, canvas =>
        {
            canvas.Clear(Water.ToSkia());
            for (int i = 0; i < Side * Side; i++)
            {
                (int u, int v) = (i % Side, i / Side);
                // Only tiles on the rim get shores: tile 0 is a corner with both upper edges,
                // while tile 5 (u = 1, v = 1) has none.
                TileEdges shores = (u == 0 ? TileEdges.UpperLeft : 0) | (v == 0 ? TileEdges.UpperRight : 0)
                    | (u == Side - 1 ? TileEdges.LowerRight : 0) | (v == Side - 1 ? TileEdges.LowerLeft : 0);
                // A step in u goes 100 right and 50 down, one in v 100 left and 50 down, so tile 3
                // lies at (730, 300). Counting up paints each tile after its upper neighbours.
                canvas.Stamp(Terrain.Tile(200, Grass, i, shores), 430 + (u - v) * 100, 150 + (u + v) * 50);
            }

            canvas.Stamp(Nature.Mountain().Render(View.Isometric(100)), 430, 200);
        }));
        // The explosions are taken at 1/6 to 5/6; dividing by a whole 6 would make them all 0.
        Picture[] rest =
        [
            Vista.Meadow(960), EffectTextures.Glow(), EffectTextures.Dot(), EffectTextures.Ring(), EffectTextures.Spark(),
            EffectTextures.Streak(), EffectTextures.Slash(), EffectTextures.Smoke(), EffectTextures.Fire(),
            EffectTextures.Sigil(),
            EffectTextures.Shadow(), EffectTextures.Ripples(),
            .. Enumerable.Range(1, 5).Select(i => EffectTextures.Explosion(i / 6.0)),
        ];
        Array.ForEach(rest, output.Show);
    }
}
