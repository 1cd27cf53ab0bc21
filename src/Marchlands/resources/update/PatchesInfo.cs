namespace QuickKiln;

/// <summary>One line of a list of patches between two resource versions.</summary>
public sealed record PatchesInfo(string From, string To, string MD5, int Size);
