namespace QuickKiln;

/// <summary>
/// Compares versions of two to four dotted numbers. A missing number is lower than any, so 1.2 is older than 1.2.0.
/// A text that is no version, or no range, throws <see cref="FormatException"/>.
/// </summary>
public static class VersionUtils
{
    private const int MinParts = 2;
    private const int MaxParts = 4;

    /// <summary>Whether <paramref name="version"/> lies in the inclusive range "minimum-maximum".</summary>
    public static bool IsValidateVersion(string version, string appRange)
    {
        if (appRange.Split('-') is not [var minimum, var maximum, ..])
            throw new FormatException($"'{appRange}' is not a range of versions.");

        var (lowest, tested, highest) = (Parse(minimum), Parse(version), Parse(maximum));
        return lowest <= tested && tested <= highest;
    }

    public static bool IsNewVersion(string curVersion, string compareVersion) => Parse(curVersion) > Parse(compareVersion);

    /// <summary>Whether a text is a version written plainly: nothing but the digits and the dots.</summary>
    internal static bool IsVersion(string text) =>
        text.Split('.') is { Length: >= MinParts and <= MaxParts } parts
        && parts.All(part => part.Length > 0 && part.All(char.IsAsciiDigit))
        && Version.TryParse(text, out _);

    private static Version Parse(string text) =>
        Version.TryParse(text, out var version) ? version : throw new FormatException($"'{text}' is not a version.");
}
