/*
 * Writes three meshes and one JSON template. Run calls Carriage, Barrel and Wheels, each of which
 * builds a fresh Model, and hands each result to the output under its own path. The wheels and
 * barrel are modelled around their own turning points, so their coordinates don't share the
 * carriage's origin.
 */
namespace Sample.Art;

/// <summary>
/// The meshes of the bombard, which keyed clips move, and the colour tweens that hand-written roles start from.
/// </summary>
internal sealed class BombardPartsJob : ArtJob
{
    private static readonly Paint Bronze = 0xD9973F;

    public override void Run(ArtOutput output)
    {
        output.Mesh("Prefab/Role/BombardCarriage", Carriage());
        output.Mesh("Prefab/Role/BombardBarrel", Barrel());
        output.Mesh("Prefab/Role/BombardWheels", Wheels());
        output.Json("Prefab/Role/ColourTweens.template.json", new { RenderPropColorTween = RoleParts.ColourTweens });
    }

    /// <summary>
    /// The tall timber rod at x = 0.16 and its red rod are added before Mirrored, so they stand on
    /// one side only.
    /// </summary>
    private static Model Carriage()
    {
        Model model = new Model().Box(Wood, (0, 0.24, 0.1), (0.42, 0.1, 0.9)).Rod(Timber, (0, 0.3, 0.4), (0, 0.05, 0.8), 0.07)
            .Rod(Timber, (0.16, 0.3, 0.48), (0.16, 1.35, 0.48), 0.018).Ball(Gold, (0.16, 1.37, 0.48), 0.04)
            .Rod(Red, (0.16, 1.2, 0.49), (0.16, 1.16, 0.92), 0.1, 0, 4);
        return model.Mirrored(() => model.Frustum(Red, (0.21, 0.28, 0), (0.07, 0.36, 0.62), 0.07, 0.24));
    }

    // About its trunnions, with the muzzle towards -z.
    private static Model Barrel() => new Model()
        .Ball(Bronze, (0, 0, 0.25), 0.19).Ball(Gold, (0, 0, 0.47), 0.06).Rod(Bronze, (0, 0, 0.25), (0, 0, -0.6), 0.19, 0.14, 14)
        .Rod(Iron, (0, 0, 0.16), (0, 0, 0.1), 0.2, sides: 14).Rod(Iron, (0, 0, -0.22), (0, 0, -0.28), 0.178, sides: 14)
        .Rod(Gold, (0, 0, -0.54), (0, 0, -0.66), 0.185, sides: 14).Rod(Ink, (0, 0, -0.6), (0, 0, -0.67), 0.12, sides: 14)
        .Rod(Iron, (-0.28, 0, 0), (0.28, 0, 0), 0.05);

    // About their axle.
    private static Model Wheels()
    {
        Model model = new Model().Rod(Iron, (-0.42, 0, 0), (0.42, 0, 0), 0.04);
        // The axle already spans both sides, so only one wheel, at x = 0.35, belongs in the
        // mirrored part.
        return model.Mirrored(() =>
        {
            model.Ball(Gold, (0.38, 0, 0), 0.075);
            for (int i = 0; i < 16; i++)
            {
                // Each piece runs 0.15 of a step past the start of the next, so the rim has no
                // gaps at its corners.
                model.Rod(Timber, Rim(i), Rim(i + 1.15), 0.042, sides: 5);
                if (i % 2 == 0)
                {
                    model.Rod(Sand, (0.35, 0, 0), Rim(i), 0.026, sides: 5);
                }
            }
        });

        // Sixteen steps make a full turn from the top: Rim(0) is (0.35, 0.3, 0), Rim(4) is (0.35,
        // 0, 0.3).
        static Point3 Rim(double sixteenths) =>
            (0.35, Math.Cos(sixteenths * Math.Tau / 16) * 0.3, Math.Sin(sixteenths * Math.Tau / 16) * 0.3);
    }
}
