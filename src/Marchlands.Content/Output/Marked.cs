namespace Marchlands.Content;

/// <summary>
/// The folder whose mark makes a folder below it the build's own: as named, where it leads, the kind of folder that the build
/// takes it for (none for a disk mounted where the build marks nothing), whether it is the build's own for that, and what its
/// contents lack to be a build's where it bears no mark.
/// </summary>
internal sealed record Marked(string Named, string Place, BuildMark.Kinds? Kind, bool IsOwn, string Lacks = "");
