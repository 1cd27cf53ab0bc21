/*
 * Draws what a person holds. BuildArm runs BuildWeapon for one hand and BuildOffHand for the
 * other, with the model already moved to the hand, so shapes are placed relative to the grip. The
 * weapon kind decides both hands, and Stance.Charge drives the glow of a staff and the pull of a
 * bow.
 */
namespace Sample.Art;

// Held things are built upright, with the hand at the origin.
public sealed partial record Person
{
    /// <summary>
    /// The switch is there for its drawing, and its value is thrown away. A bow falls to the last
    /// arm, as it is held in the other hand.
    /// </summary>
    private void BuildWeapon(Model model, Stance stance) => _ = Weapon switch
    {
        Weapon.Sword => Blade(model, 0.5),
        Weapon.Dagger => Blade(model, 0.28),
        Weapon.Spear => model.Rod(Wood, (0, -0.3, 0), (0, 0.72, 0), 0.018).Ball(Cloth, (0, 0.68, 0), (0.038, 0.045, 0.038))
            .Lathe(Steel, (0, 0.7, 0), 4, false, (0.015, 0), (0.055, 0.06), (0, 0.23)),
        Weapon.Staff => model.Rod(Timber, (0, -0.3, 0), (0, 0.55, 0), 0.02).Cylinder(Gold, (0, 0.52, 0), 0.02, 0.07, 3, 8)
            .Ball(Magic.Lighter(stance.Charge * 0.6), (0, 0.64, 0), 0.066 + stance.Charge * 0.05),
        Weapon.Axe => model.Rod(Timber, (0, -0.1, 0), (0, 0.52, 0), 0.022).Around(2, () =>
        {
            using Model.Group edgeOn = model.At((0, 0.39, 0), yaw: -38);
            model.Plate(Steel, default, 0.03, (0, -0.035), (0.15, -0.12), (0.19, 0), (0.15, 0.12), (0, 0.035));
        }),
        Weapon.Hammer => model.Rod(Timber, (0, -0.08, 0), (0, 0.36, 0), 0.02).Box(Steel, (0, 0.3, 0), (0.11, 0.12, 0.22))
            .Box(Trim, (0, 0.293, 0), (0.12, 0.134, 0.06)),
        Weapon.Club => model.Rod(Timber, (0, -0.08, 0), (0, 0.42, 0), 0.025, 0.075).Ball(Timber, (0, 0.42, 0), 0.078)
            .Around(5, () => model.Rod(Bone, (0, 0.38, 0), (0.135, 0.41, 0), 0.035, 0, 5)),
        Weapon.Pitchfork => model.Rod(Wood, (0, -0.3, 0), (0, 0.62, 0), 0.016).Rod(Iron, (-0.06, 0.48, 0), (0.06, 0.48, 0), 0.013)
            .Mirrored(() => model.Rod(Iron, (0.06, 0.48, 0), (0.065, 0.64, 0), 0.013, 0.005)),
        _ => model,
    };

    private void BuildOffHand(Model model, Stance stance)
    {
        // The order matters: a bow or a second dagger takes this hand, so a shield shows only with
        // other weapons.
        if (Weapon == Weapon.Bow)
        {
            // At rest the bow is turned outwards, or it would be seen edge on.
            using Model.Group turned = model.At(default, yaw: stance.OtherArm < 80 ? 55 : 0, scale: 1.15);
            BuildBow(model, stance.Charge);
        }
        else if (Weapon == Weapon.Dagger)
        {
            using Model.Group forwards = model.At(default, pitch: -55);
            Blade(model, 0.28);
        }
        else if (Shield is { } field)
        {
            ReadOnlySpan<(double, double)> outline = [(-0.13, 0.14), (0, 0.17), (0.13, 0.14), (0.125, -0.03), (0.075, -0.14),
                (0, -0.2), (-0.075, -0.14), (-0.125, -0.03)];
            using Model.Group turned = model.At((0.03, 0.02, -0.05), yaw: -38);
            model.Plate(Trim, default, 0.03, outline).Ball(Trim, (0, 0.01, -0.02), (0.04, 0.04, 0.03));
            using Model.Group inner = model.At(default, scale: 0.82);
            // Scaling gives the field a depth of 0.055 * 0.82, about 0.045, against 0.03 for the
            // trim, so it stands out from the plate and the trim shows as a rim.
            model.Plate(field, default, 0.055, outline);
        }
    }

    private static void BuildBow(Model model, double draw)
    {
        // Undrawn, the nock is at Z 0.14, level with the limb tips (4 * 4 * 0.01 - 0.02), so the
        // string is straight; at full draw it is at 0.29.
        Point3 nock = (0, 0, 0.14 + draw * 0.15);
        Point3 Limb(int i) => (0, i * 0.075, i * i * 0.01 - 0.02);
        for (int i = -4; i < 4; i++)
        {
            // Taken at the middle of each piece, the thickness falls from 0.0265 at the grip to
            // 0.0175 at the tips.
            model.Rod(Wood.Mix(Wheat, 0.55), Limb(i), Limb(i + 1), 0.028 - Math.Abs(i + 0.5) * 0.003);
        }

        model.Rod(Cream, Limb(-4), nock, 0.005).Rod(Cream, Limb(4), nock, 0.005);
        if (draw > 0)
        {
            model.Add(Props.Arrow(), nock with { Z = nock.Z - 0.26 }, scale: 0.9);
        }
    }

    private Model Blade(Model model, double length)
    {
        using Model.Group turned = model.At(default, yaw: 40);
        model.Rod(Leather, (0, -0.07, 0), (0, 0.06, 0), 0.018).Ball(Trim, (0, -0.075, 0), 0.026)
            .Box(Trim, (0, 0.05, 0), (0.17, 0.032, 0.045));
        using Model.Group flat = model.Stretched((1, 1, 0.45));
        using Model.Group edged = model.At(default, yaw: 45);
        // The 45 degree turn sits inside the stretch, so the four-sided blade is turned first and
        // then flattened. A length of 0.28 puts the point at 0.08 + 0.24 = 0.32.
        return model.Lathe(Steel.Lighter(0.35), (0, 0.08, 0), 4, false, (0.043, 0), (0.048, length - 0.14), (0, length - 0.04));
    }
}
