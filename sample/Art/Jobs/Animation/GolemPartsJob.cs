/*
 * Renders six stone body parts and a ground shadow into one atlas. Run builds the models through
 * the methods below it, renders them all with one shared view so that their angle and scale agree,
 * and appends the shadow as the last entry. Limbs exist once each, without left and right
 * versions.
 */
namespace Sample.Art;

/// <summary>The limbs of the golem, each with its joint as the pivot, for Prefab/Role/GolemBones to string together.</summary>
internal sealed class GolemPartsJob : ArtJob
{
    /// <summary>
    /// Used both for rendering and for the atlas; the two must agree, or the parts would come out
    /// at a different size from the one modelled.
    /// </summary>
    private const double PixelsPerUnit = 200;
    private static readonly Paint Granite = 0xA3A8B4;
    private static readonly Paint Moss = Leaf.Lighter(0.1);

    public override void Run(ArtOutput output)
    {
        View view = View.Unit(PixelsPerUnit) with { Yaw = 38, Pitch = 10, Shadow = 0, Grounded = false };
        (string Name, Model Model)[] parts =
            [("torso", Torso()), ("head", Head()), ("arm", Arm()), ("fist", Fist()), ("thigh", Thigh()), ("foot", Foot())];
        output.Atlas(
            "Prefab/Role/GolemParts",
            [.. parts.Select(part => (part.Name, part.Model.Render(view))), ("shadow", EffectTextures.Shadow(300))],
            PixelsPerUnit);
    }

    /// <summary>
    /// The bright diamond sits 0.03 in front of the dark one and is smaller, 0.13 against 0.19 in
    /// height, which leaves a dark border around it.
    /// </summary>
    private static Model Torso() => new Model()
        .Lump(Granite.Darker(0.15), (0, 0.08, 0), (0.3, 0.2, 0.25), 1, 0.12)
        .Lump(Granite, (0, 0.55, 0), (0.48, 0.43, 0.36), 2, 0.12)
        .Lump(Moss, (0.12, 0.86, 0.08), (0.3, 0.12, 0.25), 5, 0.2)
        .Rod(Magic, (0.25, 0.8, 0.2), (0.42, 1.2, 0.3), 0.09, 0, 5).Rod(Magic, (0.1, 0.85, 0.25), (0.13, 1.16, 0.34), 0.07, 0, 5)
        .Plate(Night, (0, 0.5, -0.34), 0.08, (0, 0.19), (0.15, 0), (0, -0.19), (-0.15, 0))
        .Plate(Magic, (0, 0.5, -0.37), 0.08, (0, 0.13), (0.1, 0), (0, -0.13), (-0.1, 0));

    private static Model Head()
    {
        Model model = new Model().Box(Granite.Lighter(0.12), default, (0.38, 0.36, 0.34), 0.85)
            .Box(Granite.Darker(0.12), (0, 0.23, -0.14), (0.38, 0.07, 0.12)).Box(Night, (0, 0.05, -0.16), (0.17, 0.025, 0.03))
            .Lump(Moss, (0.02, 0.36, 0.02), (0.17, 0.07, 0.16), 3, 0.2).Ball(Pink, (0.08, 0.44, -0.04), 0.04);
        return model.Mirrored(() => model.Box(Magic.Glowing(), (0.085, 0.145, -0.155), (0.08, 0.07, 0.04)));
    }

    /// <summary>
    /// The origin is the joint: one lump covers it and the upper arm hangs at negative y, so
    /// shifting these coordinates moves the point the limb turns about.
    /// </summary>
    private static Model Arm() => new Model()
        .Lump(Granite.Darker(0.15), (0, -0.26, 0), (0.13, 0.2, 0.13), 4, 0.12)
        .Lump(Granite, default, (0.23, 0.2, 0.22), 6, 0.14).Lump(Moss, (0, 0.14, 0), (0.16, 0.08, 0.16), 7, 0.2);

    private static Model Fist() => new Model()
        .Lump(Granite, (0, -0.14, 0), (0.16, 0.2, 0.16), 8, 0.12).Cylinder(Magic, (0, -0.28, 0), 0.16, 0.04, 1, 7)
        .Lump(Granite.Lighter(0.1), (0, -0.42, 0), (0.22, 0.19, 0.21), 9, 0.14);

    private static Model Thigh() => new Model().Lump(Granite.Darker(0.1), (0, -0.12, 0), (0.16, 0.2, 0.16), 10, 0.12);

    private static Model Foot() => new Model()
        .Lump(Granite, (0, -0.1, 0), (0.16, 0.16, 0.16), 11, 0.12).Box(Granite, (0, -0.3, -0.05), (0.32, 0.15, 0.42), 0.75);
}
