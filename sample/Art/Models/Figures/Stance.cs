/*
 * Works out how a person stands at a moment of an act, with t from 0 to 1. Of starts from a
 * resting pose and overrides what the act changes; attacks go on to Attack, which chooses by
 * weapon, and casting and staff attacks share Spell. Person.Build then applies the numbers to its
 * nested groups.
 */
namespace Sample.Art;

/// <summary>A person's pose. Angles are degrees, and limbs swing forwards.</summary>
internal readonly record struct Stance
{
    public double Lift { get; init; }

    /// <summary>
    /// Positive is forwards, towards negative Z; dying uses a negative value to slide back by 0.3.
    /// </summary>
    public double Lunge { get; init; }

    /// <summary>The whole body, falling backwards.</summary>
    public double Fall { get; init; }

    /// <summary>
    /// Forwards from the hips up; the legs do not follow.
    /// </summary>
    public double Lean { get; init; }

    public double Twist { get; init; }

    /// <summary>The right leg; the left does the opposite.</summary>
    public double Stride { get; init; }

    /// <summary>
    /// Swings the right arm. Walking and running give it the opposite sign of the wave to Stride,
    /// so that it swings against the right leg.
    /// </summary>
    public double WeaponArm { get; init; }

    /// <summary>How far the weapon points forwards from upright.</summary>
    public double Aim { get; init; }

    public double OtherArm { get; init; }

    /// <summary>
    /// How far the cape's lower edge swings out behind.
    /// </summary>
    public double Cape { get; init; }

    /// <summary>How far a bow is drawn or a spell gathered, 0 to 1.</summary>
    public double Charge { get; init; }

    public bool EyesShut { get; init; }

    public static Stance Of(Act act, double t, Weapon weapon)
    {
        // The bounce is 1 at t 0, 0.5 and 1, and 0 at 0.25 and 0.75, so it beats twice a cycle,
        // once for each step. Walking is highest where it peaks, running where it is 0.
        double wave = Ease.Wave(t), bounce = Math.Abs(Math.Cos(t * Math.Tau));
        // Each act copies this pose, so whatever an act does not name keeps its value from here.
        var rest = new Stance
        {
            WeaponArm = 28,
            Aim = weapon is Weapon.Spear or Weapon.Staff ? 4 : 22,
            OtherArm = weapon == Weapon.Bow ? 50 : 18,
            Cape = 8,
            Stride = 4,
        };
        // Idling, like an act without a case of its own, takes the last arm, a slight sway about
        // the resting pose.
        return act switch
        {
            Act.Walk => rest with
            {
                Lift = bounce * 0.02,
                Stride = wave * 32,
                WeaponArm = 20 - wave * 20,
                OtherArm = 10 + wave * 22,
                Cape = 16
            },
            Act.Run => rest with
            {
                Lift = (1 - bounce) * 0.06,
                Lean = 11,
                Twist = wave * 9,
                Stride = wave * 55,
                WeaponArm = 35 - wave * 30,
                Aim = 32,
                OtherArm = weapon == Weapon.Bow ? 60 + wave * 12 : 28 + wave * 30,
                Cape = 38 + Ease.Wave(t * 2) * 9,
            },
            Act.Attack => Attack(rest, t, weapon),
            Act.Cast => Spell(rest, t) with { Lift = Ease.Through(t, 0, 0.14, 0.16, 0, 0) },
            Act.Win => rest with
            {
                Lift = Math.Abs(wave) * 0.1,
                WeaponArm = 145 + wave * 12,
                Aim = 0,
                OtherArm = 40,
                Lean = -5,
                Cape = 22
            },
            Act.Hurt => rest with
            {
                Fall = Ease.Through(t, 4, 18, 8, 0),
                Lunge = Ease.Through(t, 0, -0.06, 0),
                OtherArm = 65,
                EyesShut = true
            },
            Act.Die => rest with
            {
                Fall = Ease.Through(t, 6, 26, 68, 88, 84),
                Lift = Ease.Through(t, 0, 0.12, 0.16, 0.1, 0.1),
                Lunge = -0.3 * t,
                Cape = 0,
                WeaponArm = Ease.Through(t, 40, 110, 165),
                OtherArm = Ease.Through(t, 30, 90, 10),
                Aim = Ease.Through(t, 20, 40, 0),
                Stride = Ease.Through(t, 5, 35, 12),
                EyesShut = true,
            },
            Act.Jump => rest with { Stride = 45 + wave * 5, WeaponArm = 115, OtherArm = -45, Lean = 6, Cape = 45 },
            Act.Climb => rest with { Stride = wave * 30, WeaponArm = 140 - wave * 28, OtherArm = 140 + wave * 28, Lean = 5 },
            Act.Push => rest with { Lean = 24, Stride = wave * 35, WeaponArm = 105, OtherArm = 105, Lift = bounce * 0.01 },
            _ => rest with
            {
                Lean = wave * 2,
                WeaponArm = 28 + wave * 5,
                OtherArm = rest.OtherArm - wave * 4,
                Cape = 9 + wave * 3,
                Lift = wave * 0.006
            },
        };
    }

    private static Stance Attack(Stance rest, double t, Weapon weapon)
    {
        // The third value of each list is the wind-up and the fourth the blow, as in Lunge from
        // -0.05 to 0.16. Each list ends on the value it starts with, so that the frames loop
        // without a jump.
        Stance step = rest with
        {
            Lunge = Ease.Through(t, 0, -0.04, -0.05, 0.16, 0.14, 0.05, 0),
            Lean = Ease.Through(t, 0, -8, -10, 18, 15, 5, 0),
            Twist = Ease.Through(t, 0, 20, 28, -25, -22, -8, 0),
            Stride = Ease.Through(t, 4, -10, -12, 32, 30, 12, 4),
        };
        // An archer builds on rest and not on step, so there is no lunge. OtherArm at 88 clears
        // the 80 below which BuildOffHand turns the bow outwards, and Charge drops to 0 at half
        // time, which takes the arrow off the string. A staff uses the casting pose but stays on
        // the ground, since only Act.Cast adds a lift.
        return weapon switch
        {
            Weapon.Bow => rest with
            {
                Twist = 22,
                Stride = -18,
                OtherArm = 88,
                Charge = t < 0.5 ? Ease.Step(-0.1, 0.35, t) : 0,
                WeaponArm = Ease.Through(t, 85, 70, 55, 25, 35, 65, 85),
                Lean = Ease.Through(t, 0, -4, -7, 4, 0, 0, 0),
            },
            Weapon.Staff => Spell(rest, t),
            Weapon.Spear => step with
            {
                WeaponArm = Ease.Through(t, 20, -25, -35, 80, 75, 40, 20),
                Aim = Ease.Through(t, 55, 85, 88, 88, 88, 70, 55)
            },
            _ => step with
            {
                WeaponArm = Ease.Through(t, 40, 140, 170, 70, 40, 30, 40),
                Aim = Ease.Through(t, 15, -40, -65, 85, 110, 60, 15)
            },
        };
    }

    /// <summary>
    /// Charge peaks at the middle value, while the arms are still raised, and is 0 at both ends, so
    /// the gathered glow has gone by the time the frames start over.
    /// </summary>
    private static Stance Spell(Stance rest, double t) => rest with
    {
        WeaponArm = Ease.Through(t, 35, 140, 130, 80, 35),
        Aim = Ease.Through(t, 5, -12, 25, 50, 5),
        OtherArm = Ease.Through(t, 20, 100, 110, 60, 20),
        Lean = Ease.Through(t, 0, -9, 2, 12, 0),
        Charge = Ease.Through(t, 0, 0.8, 1, 0.2, 0),
        Cape = Ease.Through(t, 8, 35, 45, 20, 8),
    };
}
