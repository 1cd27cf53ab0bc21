/*
 * Draws the head, hair and headgear around the middle of the head, with the face towards negative
 * Z. Build calls BuildHead, which adds hair through BuildHair unless the person is monstrous, and
 * then BuildHeadgear in the same group. BuildHair leaves out hair according to the headgear, so a
 * new kind needs a look at its conditions as well as a case in BuildHeadgear.
 */
namespace Sample.Art;

public sealed partial record Person
{
    private void BuildHead(Model model, bool eyesShut)
    {
        model.Ball(Skin, default, (0.2, 0.185, 0.185))
            .Ball(Skin.Mix(Red, 0.14), (0, -0.04, -0.182), Monstrous ? (0.04, 0.032, 0.05) : (0.022, 0.018, 0.02));
        model.Mirrored(() =>
        {
            using (model.At(default, yaw: -25))
            {
                // Shut eyes keep their width but shrink from 0.04 to 0.008 in height, which leaves
                // a dark line.
                model.Ball(Ink, (0, -0.005, -0.178), (0.029, eyesShut ? 0.008 : 0.04, 0.016));
                using Model.Group brow = model.At((0, 0.055, -0.177), roll: Monstrous ? 24 : Weapon == Weapon.None || LongHair
                    ? -4 : 10);
                // Monsters have no hair, so their brow is darkened skin; long hair makes the brow
                // thinner. The roll above sets its slant: 24 for monsters, -4 for the unarmed or
                // long-haired, 10 for the rest.
                model.Ball(Monstrous ? Skin.Darker(0.55) : Hair.Darker(0.2), default, (0.04, LongHair ? 0.007 : 0.012, 0.012));
            }

            using (model.At(default, yaw: -41))
            {
                model.Ball(Skin.Mix(Red, 0.22), (0, -0.06, -0.172), (0.032, 0.02, 0.012));
            }

            if (Monstrous)
            {
                model.Rod(Skin, (0.16, 0, 0), (0.37, 0.09, 0.04), 0.07, 0)
                    .Rod(Bone, (0.06, -0.115, -0.145), (0.078, -0.04, -0.19), 0.022, 0.002);
            }
            else
            {
                model.Ball(Skin, (0.195, -0.025, 0), (0.028, 0.042, 0.03));
            }
        });
        if (!eyesShut)
        {
            // These highlights stay outside Mirrored because they are not symmetrical: the eyes
            // sit near X -0.075 and 0.075, and both spots are shifted towards negative X, as if
            // lit from one side.
            model.Ball(Snow.Glowing(), (-0.088, 0.011, -0.171), 0.0095).Ball(Snow.Glowing(), (0.072, 0.011, -0.177), 0.0095);
        }

        model.Mirrored(() => model.Rod(Red.Darker(0.5), (0, -0.098, -0.158), (0.032, -0.089, -0.16), 0.007));
        if (!Monstrous)
        {
            BuildHair(model);
        }
    }

    private void BuildHair(Model model)
    {
        if (Beard > 0)
        {
            // Length both lowers and stretches the beard: at 1 it is centred at -0.2 and reaches
            // down to -0.35, at 0.25 it ends at -0.245. The side whiskers and moustache keep their
            // size.
            model.Ball(Hair, (0, -0.15 - Beard * 0.05, -0.095), (0.135, 0.06 + Beard * 0.09, 0.095))
                .Mirrored(() => model.Ball(Hair, (0.135, -0.1, -0.07), (0.05, 0.08, 0.065))
                    .Ball(Hair.Lighter(0.1), (0.045, -0.078, -0.175), (0.055, 0.021, 0.025)));
        }

        if (LongHair)
        {
            model.Mirrored(() => model.Ball(Hair, (0.175, -0.1, -0.035), (0.05, 0.16, 0.06)));
        }

        // A hood wraps the back of the head itself, so the hair there is left out.
        if (Headgear != Headgear.Hood)
        {
            // Long hair reaches down to -0.31, short hair to -0.16.
            model.Ball(Hair, (0, LongHair ? -0.08 : -0.01, 0.06), (0.195, LongHair ? 0.23 : 0.15, 0.15));
        }

        // A bare head or an open ring leaves the top of the hair in view; other headgear covers
        // it.
        if (Headgear is Headgear.None or Headgear.Crown or Headgear.Circlet)
        {
            model.Ball(Hair, (0, 0.06, 0.025), (0.21, 0.155, 0.19));
        }

        if (Headgear is Headgear.None or Headgear.Crown or Headgear.Circlet or Headgear.Hood or Headgear.Cap)
        {
            using Model.Group parted = model.At((0, 0.115, -0.115), roll: 12);
            model.Ball(Hair, (-0.045, 0.005, 0), (0.12, 0.052, 0.068));
            using Model.Group other = model.At((0.11, -0.035, 0.012), roll: -55);
            // This group is nested in the parted one, so the lock is rolled by 12 - 55 = -43
            // degrees in all.
            model.Ball(Hair, default, (0.078, 0.04, 0.055));
        }
    }

    private void BuildHeadgear(Model model)
    {
        Paint metal = Armour ?? Steel;
        using Model.Group tilted = model.At((0, 0.06, 0.005), pitch: 9);
        // The positive pitch above tips headgear back from the face. A kind without a case here
        // draws nothing and raises no error.
        _ = Headgear switch
        {
            Headgear.Helmet => Helm(model, Cloth.Shiny(0.6), metal).Cone(metal, (0, 0.16, 0), 0.04, 0.1)
                .Box(metal, (0, -0.07, -0.205), (0.03, 0.1, 0.016)),
            Headgear.PlumedHelmet => Helm(model, metal, Trim).Ball(Cape ?? Cloth, (0, 0.225, 0.02), (0.045, 0.085, 0.15))
                .Ball(Cape ?? Cloth, (0, 0.15, 0.19), (0.04, 0.12, 0.075))
                .Mirrored(() => model.Ball(metal, (0.185, -0.08, -0.02), (0.035, 0.11, 0.095))),
            Headgear.KettleHat => Helm(model, Cloth.Shiny(0.6), metal)
                .Lathe(metal, default, 16, true, (0, -0.01), (0.275, -0.02), (0.2, 0.02)),
            Headgear.HornedHelmet => Helm(model, Iron, Leather).Mirrored(() => model
                .Rod(Bone, (0.16, 0.08, 0), (0.29, 0.14, 0), 0.052, 0.04).Ball(Bone, (0.29, 0.14, 0), 0.04)
                .Rod(Bone, (0.29, 0.14, 0), (0.31, 0.29, -0.02), 0.04, 0)),
            Headgear.Hood => model.Ball(Cape ?? Cloth, (0, -0.03, 0.06), (0.238, 0.23, 0.205))
                .Rod(Cape ?? Cloth, (0, 0.08, 0.15), (0, 0.1, 0.36), 0.11, 0),
            Headgear.WizardHat => model.Lathe(Cloth, default, 16, true, (0, 0.01), (0.32, 0), (0.18, 0.05), (0.1, 0.22),
                (0, 0.22))
                .Rod(Cloth, (0, 0.2, 0), (0.07, 0.38, 0.08), 0.104, 0.008).Cylinder(Trim, (0, 0.045, 0), 0.19, 0.045, 0.88, 16),
            Headgear.Crown => model.Lathe(Gold, (0, 0.07, 0), 14, true, (0.175, 0), (0.185, 0.07))
                .Ball(Red.Shiny(), (0, 0.105, -0.185), 0.026)
                .Around(7, () => model.Cone(Gold, (0, 0.13, -0.165), 0.04, 0.09, 4).Ball(Gold, (0, 0.22, -0.165), 0.017)),
            Headgear.Circlet => model.Lathe(Gold, (0, 0.05, 0), 16, true, (0.212, 0), (0.2, 0.025))
                .Ball(Magic, (0, 0.065, -0.21), (0.024, 0.034, 0.018)),
            Headgear.StrawHat => model.Lathe(Wheat, default, 14, true, (0, 0.02), (0.32, 0), (0.17, 0.07), (0.13, 0.17),
                (0, 0.19))
                .Cylinder(Red, (0, 0.065, 0), 0.178, 0.03, 0.93, 14),
            Headgear.Cap => model.Ball(Cloth, (0.015, 0.085, 0.02), (0.22, 0.1, 0.21))
                .Ball(Cream, (0.17, 0.16, 0.05), (0.022, 0.06, 0.14)),
            _ => model,
        };
    }

    /// <summary>
    /// The dome is just wider than the head, 0.212 against 0.2. Returning the model lets each
    /// caller chain its own parts onto the shared shell.
    /// </summary>
    private static Model Helm(Model model, Paint metal, Paint band) => model.Dome(metal, default, (0.212, 0.18, 0.205))
        .Lathe(band, default, 16, true, (0.19, -0.005), (0.22, -0.005), (0.215, 0.045), (0.19, 0.045));
}
