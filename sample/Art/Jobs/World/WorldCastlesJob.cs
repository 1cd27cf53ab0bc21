namespace Sample.Art;

/// <summary>The world map's third atlas: castles and fortresses, which the client shows at half their size.</summary>
internal sealed class WorldCastlesJob : ArtJob
{
    private const double ClientScale = 0.5;

    // The client puts a fortress this far below the middle of its four tiles.
    private const double FortressLift = 0.55;

    public override void Run(ArtOutput output)
    {
        (string Name, Paint Banner, Paint? Wall)[] skins =
        [
            ("iron", Red, Slate.With(Pattern.Bricks)), ("grove", Green, null), ("sun", Orange, Masonry.Mix(Sand, 0.7)),
        ];
        (string Name, Model Model)[] castles =
        [
            ("playerCity1", Castles.Castle(1, Wheat)), ("playerCity2", Castles.Castle(2, Clay)),
            ("playerCity3", Castles.Castle(3, Blue)), ("playerCity4", Castles.Castle(4, Blue)),
            .. skins.SelectMany(skin => new[] { 1, 2 }.Select(level =>
                ($"castle_{skin.Name}_{level}", Castles.Castle(level + 2, skin.Banner, skin.Wall)))),
            ("castle_arcane_1", Castles.Castle(4, Purple, Masonry.Mix(Sky, 0.4))),
        ];
        output.Atlas(MapSprites.AtlasPath + 3,
        [
            .. castles.AsParallel().AsOrdered().Select(castle => (castle.Name, MapSprites.Stand(castle.Model, 3, 1.02))),
            .. Enumerable.Range(1, 4).Select(level =>
                ($"alliance_stronghold_{level}", MapSprites.Stand(Castles.Stronghold(level, Purple), 2, 1.45, FortressLift))),
        ], MapSprites.Density * ClientScale);
    }
}
