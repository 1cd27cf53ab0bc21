/*
 * Picks the direction of FadePlayable's alpha: Hide counts down from opaque, Show up from zero.
 */
namespace Marchlands;

public enum FadeType
{
    Hide = 1,
    Show = 2,
}
