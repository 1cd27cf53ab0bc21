/*
 * Names the sorting layers the city's renderers are put on.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>The sorting layers of the inner city.</summary>
[Publish]
public static class CityDefine
{
    public const string BgLayer = "1";
    public const string BuildSelected = "2";
    public const string BuildLayer = "3";
    public const string BuildAni = "4";
    public const string BuildGizmos = "5";
    /// <summary>
    /// Shares its value with BuildAni, so only the sorting order separates the two.
    /// </summary>
    public const string EffectLayer = "4";
    public const string HudLayer = "6";
}
