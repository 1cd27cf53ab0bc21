namespace Marchlands.Content;

/// <summary>A place that must not lie in a folder (nor, either way, the folder in it), and the fault that says so.</summary>
/// <param name="Group">Of the rules of one group, only the first that is broken is told.</param>
/// <param name="Fault">The fault, given where the place was found to lie.</param>
internal sealed record PlaceRule(string Group, PathPlace? Place, PathPlace? Folder, bool EitherWay, Func<string, string> Fault)
{
    /// <summary>Where the place lies in the folder, or the folder in it; null when the rule holds.</summary>
    public string? IsBroken() => Place is null || Folder is null ? null
        : Place.IsWithin(Folder) ?? (EitherWay ? Folder.IsWithin(Place) : null);
}
