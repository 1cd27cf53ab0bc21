/*
 * Each behaviour returns its constant as CName, and Vehicle uses it as the dictionary key for
 * switching and finding that behaviour. Two behaviours with the same name would leave only the
 * first one reachable.
 */
namespace Marchlands;

/// <summary>The names by which a <see cref="Vehicle"/> knows its behaviours.</summary>
public static class SteerName
{
    public const string NameSteerBase = nameof(SteerBase);
    public const string NameSteerSeparation = nameof(SteerSeparation);
    public const string NameSteerForPoint = nameof(SteerForPoint);
    public const string NameSteerFlee = nameof(SteerFlee);
    public const string NameSteerForward = nameof(SteerForward);
    public const string NameSteerParabola = nameof(SteerParabola);
    public const string NameSteerPursuit = nameof(SteerPursuit);
    public const string NameSteerAlignment = nameof(SteerAlignment);
}
