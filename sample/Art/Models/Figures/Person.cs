/*
 * Builds a person out of simple shapes, posed by a Stance. ToFigure wraps Build as the figure's
 * build action, and Build nests its groups: the legs hang from the body, while the torso carries
 * the arms and head. Groups stay open until Build returns, so the legs must come before the torso
 * group or they would lean and twist with it. Figure.Frames poses in parallel, so building must
 * only read the record.
 */
namespace Sample.Art;

/// <summary>How someone looks. Change one <c>with { ... }</c> for a new character, and call <see cref="ToFigure"/>.</summary>
public sealed partial record Person(Paint Cloth)
{
    /// <summary>
    /// Matches the leg: the sole is 0.212 + 0.043 = 0.255 below the hip, so the feet just meet the
    /// ground at 0. Change both together.
    /// </summary>
    private const double HipHeight = 0.25;
    /// <summary>
    /// Measured from the hip, which puts the middle of the head at 0.25 + 0.33 + 0.16 = 0.74, close
    /// to the 0.76 that ToFigure gives for portraits.
    /// </summary>
    private const double NeckHeight = 0.33;

    public Paint Skin { get; init; } = Tan;

    public Paint Hair { get; init; } = Timber;

    public Paint Trim { get; init; } = Gold;

    /// <summary>
    /// Null means none. Armour also colours the boots and the metal of helmets, and turns the hands
    /// to leather.
    /// </summary>
    public Paint? Armour { get; init; }

    public Paint? Cape { get; init; }

    public Paint? Shield { get; init; }

    public Headgear Headgear { get; init; }

    public Weapon Weapon { get; init; }

    /// <summary>The beard's length: 0 for none, 1 for a long one.</summary>
    public double Beard { get; init; }

    public bool LongHair { get; init; }

    public bool Robed { get; init; }

    public bool BareArms { get; init; }

    /// <summary>Long ears, tusks and no hair.</summary>
    public bool Monstrous { get; init; }

    /// <summary>The width of the body; 1 is ordinary.</summary>
    public double Girth { get; init; } = 1;

    public Figure ToFigure() =>
        new((model, act, t) => Build(model, Stance.Of(act, t, Weapon), seated: false), (0, 0.76, 0), 0.84);

    internal void Build(Model model, Stance stance, bool seated)
    {
        using Model.Group body = model.At((0, stance.Lift, -stance.Lunge), pitch: stance.Fall);
        // Seated legs ignore the stride: both point 30 degrees forwards, and BuildLeg spreads them
        // by 42.
        BuildLeg(model, -1, seated ? 30 : stance.Stride, seated);
        BuildLeg(model, 1, seated ? 30 : -stance.Stride, seated);
        using Model.Group torso = model.At((0, HipHeight, 0), stance.Twist, -stance.Lean);
        BuildTorso(model, stance);
        // Lean is taken off the aim because the torso has already tipped the arm. When running,
        // -11 - (32 - 11) = -32 remains once BuildArm has undone the swing, so the weapon points
        // 32 degrees forwards, as Aim asks.
        BuildArm(model, -1, stance.WeaponArm, stance.Aim - stance.Lean, () => BuildWeapon(model, stance));
        BuildArm(model, 1, stance.OtherArm, -stance.Lean, () => BuildOffHand(model, stance));
        using Model.Group head = model.At((0, NeckHeight + 0.16, 0), -stance.Twist * 0.7, stance.Lean * 0.5 + 5);
        // The head group turns back 0.7 of the twist, so a twist of 20 degrees moves the face by
        // only 6, and it undoes half the lean.
        BuildHead(model, stance.EyesShut);
        BuildHeadgear(model);
    }

    private void BuildLeg(Model model, int side, double swing, bool seated)
    {
        using Model.Group hip = model.At((side * 0.075 * Girth, HipHeight, 0), pitch: Robed ? swing * 0.6 : swing, roll: seated
            ? side * 42 : 0);
        Paint boot = Armour ?? (Monstrous ? Skin : Leather.Darker(0.15));
        model.Rod(Monstrous ? Skin : Cloth.Darker(0.55), default, (0, -0.15, 0), 0.058 * Girth, 0.05)
            .Rod(boot, (0, -0.13, 0), (0, -0.22, 0), 0.06, 0.052).Ball(boot, (0, -0.212, -0.025), (0.06, 0.043, 0.088));
    }

    private void BuildTorso(Model model, Stance stance)
    {
        using Model.Group wide = model.Stretched((Girth, 1, Girth * 0.82));
        // Heights count from the hip, so a robe ends 0.05 above the ground and a tunic 0.195.
        double hem = Robed ? -0.2 : -0.055, flare = Robed ? 0.205 : 0.172;
        model.Lathe(Cloth, default, 14, true, (0, hem), (flare, hem), (0.142, 0.08), (0.152, 0.2), (0.125, 0.3), (0, 0.35))
            .Lathe(Trim, default, 14, true, (flare + 0.006, hem - 0.002), (flare - 0.001, hem + 0.028))
            .Lathe(Leather.Darker(0.2), default, 14, true, (0.153, 0.055), (0.151, 0.1))
            .Box(Gold, (0, 0.05, -0.15), (0.055, 0.055, 0.02));
        if (Armour is { } plate)
        {
            model.Lathe(plate, default, 14, true, (0.148, 0.1), (0.166, 0.2), (0.135, 0.3), (0, 0.355))
                .Plate(Cloth, (0, 0.1, -0.135), 0.07, (-0.07, 0), (-0.08, 0.17), (0.08, 0.17), (0.07, 0))
                .Plate(Trim, (0, 0.19, -0.17), 0.012, (0, 0.045), (0.035, 0), (0, -0.045), (-0.035, 0));
        }

        if (Cape is { } cape)
        {
            model.Ball(cape, (0, 0.305, 0.01), (0.155, 0.052, 0.17)).Ball(Gold, (0, 0.285, -0.16), 0.027);
            using Model.Group hung = model.At((0, 0.31, 0.1), pitch: -stance.Cape);
            using Model.Group flat = model.Stretched((1, 1, 0.36));
            // The negative pitch above swings the lower edge backwards as stance.Cape grows, and
            // the stretch flattens the lathe into a sheet.
            model.Lathe(cape, (0, 0, 0.08), 9, false, (0, -0.47), (0.24, -0.48), (0.19, -0.2), (0.12, 0), (0, 0));
        }

        if (Weapon == Weapon.Bow)
        {
            model.Rod(Leather, (0.08, 0.06, 0.19), (-0.12, 0.35, 0.22), 0.05)
                .Rod(Snow, (-0.12, 0.35, 0.22), (-0.18, 0.44, 0.23), 0.025, 0.05, 5);
        }
    }

    private void BuildArm(Model model, int side, double swing, double aim, Action buildHeld)
    {
        // A raised arm swings wide, to clear the large head.
        double spread = side * (16 + Ease.Step(80, 150, swing) * 24);
        using Model.Group shoulder = model.At((side * 0.155 * Girth, 0.265, 0), pitch: swing, roll: spread);
        Paint sleeve = BareArms ? Skin : Cloth;
        model.Ball(Armour ?? sleeve, (side * 0.01, 0, 0), (Armour is null ? 0.058 : 0.08) * Girth)
            .Rod(sleeve, default, (0, -0.18, 0), 0.05 * Girth, (Robed ? 0.064 : 0.044) * Girth)
            .Ball(Armour is null ? Skin : Leather, (0, -0.205, 0), 0.052 * Girth);
        using Model.Group hand = model.At((0, -0.205, 0), roll: -spread);
        using Model.Group held = model.At(default, pitch: -swing - aim, roll: -side * 7);
        // The hand group has undone the spread and the held group the swing, so a held thing keeps
        // its angle however the arm moves. The action must run while both are open.
        buildHeld();
    }
}
