/*
 * Turns elapsed time into an eased value in three stages: t / d gives the share of time, a private
 * curve bends it into a share of the change, and Mix applies that share between the two end
 * values. Apart from the exponential, each curve is written only in its ease-in form, and the
 * other forms come from mirroring it or from InOut and OutIn. Nothing is stored between calls; t
 * is not clamped, and d must not be zero.
 */
namespace Marchlands;

/// <summary>Easing functions from a start value <c>b</c> to an end value, after <c>t</c> of <c>d</c> seconds.</summary>
public static class EaseLine
{
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// InOut halves the dip of the curve, so the overshoot is raised first: 1.70158 * 1.525 is
    /// about 2.595, whose dip of 0.2 halves to the 0.1 of InBack.
    /// </summary>
    private const double InOutOvershootFactor = 1.525;

    public static float InBack(float b, float to, float t, float d) => Mix(b, to, Back(t / d, Overshoot));

    public static float OutBack(float b, float to, float t, float d, float s = Overshoot) => Mix(b, to, 1 - Back(1 - (t / d), s));

    public static float InOutBack(float b, float to, float t, float d, float s = Overshoot) =>
        InOut(b, to, t / d, u => Back(u, s * InOutOvershootFactor));

    public static float OutInBack(float b, float to, float t, float d, float s = Overshoot) =>
        OutIn(b, to, t / d, u => Back(u, s));

    public static float InQuad(float b, float to, float t, float d) => Mix(b, to, Quad(t / d));

    public static float OutQuad(float b, float to, float t, float d) => Mix(b, to, 1 - Quad(1 - (t / d)));

    public static float InoutQuad(float b, float to, float t, float d) => InOut(b, to, t / d, Quad);

    public static float InCubic(float b, float to, float t, float d) => Mix(b, to, Cubic(t / d));

    public static float OutCubic(float b, float to, float t, float d) => Mix(b, to, 1 - Cubic(1 - (t / d)));

    public static float InoutCubic(float b, float to, float t, float d) => InOut(b, to, t / d, Cubic);

    public static float InQuart(float b, float to, float t, float d) => Mix(b, to, Quart(t / d));

    public static float OutQuart(float b, float to, float t, float d) => Mix(b, to, 1 - Quart(1 - (t / d)));

    public static float InOutQuart(float b, float to, float t, float d) => InOut(b, to, t / d, Quart);

    public static float OutInQuart(float b, float to, float t, float d) => OutIn(b, to, t / d, Quart);

    public static float InQuint(float b, float to, float t, float d) => Mix(b, to, Quint(t / d));

    public static float OutQuint(float b, float to, float t, float d) => Mix(b, to, 1 - Quint(1 - (t / d)));

    public static float InOutQuint(float b, float to, float t, float d) => InOut(b, to, t / d, Quint);

    public static float OutInQuint(float b, float to, float t, float d) => OutIn(b, to, t / d, Quint);

    public static float InSine(float b, float to, float t, float d) => Mix(b, to, Sine(t / d));

    public static float OutSine(float b, float to, float t, float d) => Mix(b, to, 1 - Sine(1 - (t / d)));

    public static float InOutSine(float b, float to, float t, float d) => InOut(b, to, t / d, Sine);

    public static float OutInSine(float b, float to, float t, float d) => OutIn(b, to, t / d, Sine);

    // The exponential forms carry small corrections, so that they are exact only where they test for it.
    public static float InExpo(float b, float to, float t, float d) => Mix(b, to, ExpoIn(t / d));

    /// <summary>
    /// ExpoOut(1) is 1.001 * (1 - 1/1024), a hair above 1, so the end is tested for.
    /// </summary>
    public static float OutExpo(float b, float to, float t, float d) => t == d ? to : Mix(b, to, ExpoOut(t / d));

    public static float InOutExpo(float b, float to, float t, float d)
    {
        double u = 2.0 * t / d;
        // The middle is at u = 1, where the share goes from 0.4995 to 0.50025; at u = 2 the
        // formula gives about 1.00001, hence the test.
        return t == d ? to : Mix(b, to, u < 1 ? ExpoIn(u) / 2 : 1.0005 / 2 * (2 - Math.Pow(2, -10 * (u - 1))));
    }

    public static float OutInExpo(float b, float to, float t, float d)
    {
        double u = 2.0 * t / d;
        return Mix(b, to, u < 1 ? ExpoOut(u) / 2 : (1 + ExpoIn(u - 1)) / 2);
    }

    /// <summary>
    /// Shares below 0 or above 1 pass through and leave the range, which the Back forms rely on.
    /// </summary>
    private static float Mix(float b, float to, double share) => (float)(b + (((double)to - b) * share));

    /// <summary>
    /// Runs the curve at double speed, then its mirror image: with Quad, u = 0.25 gives 0.125 and u
    /// = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float b, float to, double u, Func<double, double> easeIn) =>
        Mix(b, to, u < 0.5 ? easeIn(2 * u) / 2 : 1 - (easeIn(2 - (2 * u)) / 2));

    /// <summary>
    /// The mirrored half comes first, so the change is slowest in the middle: with Quart, u = 0.25
    /// gives 0.46875 and u = 0.75 gives 0.53125.
    /// </summary>
    private static float OutIn(float b, float to, double u, Func<double, double> easeIn) =>
        Mix(b, to, u < 0.5 ? (1 - easeIn(1 - (2 * u))) / 2 : (1 + easeIn((2 * u) - 1)) / 2);

    /// <summary>
    /// Negative while u is below s / (s + 1); with the default s it dips to about -0.1 near u =
    /// 0.42.
    /// </summary>
    private static double Back(double u, double s) => u * u * (((s + 1) * u) - s);

    private static double Quad(double u) => u * u;

    private static double Cubic(double u) => Math.Pow(u, 3);

    private static double Quart(double u) => Math.Pow(u, 4);

    private static double Quint(double u) => Math.Pow(u, 5);

    private static double Sine(double u) => 1 - Math.Cos(u * Math.PI / 2);

    /// <summary>
    /// Without the test, u = 0 would give 1/1024 - 0.001, just below zero. At u = 1 the result is
    /// 0.999.
    /// </summary>
    private static double ExpoIn(double u) => u == 0 ? 0 : Math.Pow(2, 10 * (u - 1)) - 0.001;

    private static double ExpoOut(double u) => 1.001 * (1 - Math.Pow(2, -10 * u));
}
