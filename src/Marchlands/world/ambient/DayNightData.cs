/*
 * Stores the keys that DayNightCycle_2d.SetDayNightData turns into curves, one list for each
 * channel; a null or empty list gives no curve.
 */
namespace Marchlands;

/// <summary>The curves and the length of a <see cref="DayNightCycle_2d"/>.</summary>
public sealed class DayNightData : DataAsset
{
    [Authored] public List<KeyframeData>? Up_redCurveData;
    [Authored] public List<KeyframeData>? Up_greenCurveData;
    [Authored] public List<KeyframeData>? Up_blueCurveData;
    [Authored] public List<KeyframeData>? Down_redCurveData;
    [Authored] public List<KeyframeData>? Down_greenCurveData;
    [Authored] public List<KeyframeData>? Down_blueCurveData;
    [Authored] public List<KeyframeData>? Time_CurveData;
    [Authored] public List<KeyframeData>? alphaCurveData;
    /// <summary>
    /// At 0 or less, the cycle keeps reading its time curve at 0.
    /// </summary>
    [Authored] public float duration;
}
