/*
 * Builds the JSON texts that the tours put into Web.Documents, with the title and content under
 * "en".
 */
using System.Globalization;
using System.Text.Json;

namespace Sample.Demo;

/// <summary>Notice and maintenance documents for the content server.</summary>
internal static class NoticeSamples
{
    private const int OnEveryStart = 3;

    public static string Notice(string title, string content) =>
        JsonSerializer.Serialize(new { type = OnEveryStart, notice = new { en = new { title, content } } });

    /// <summary>
    /// The invariant culture keeps the slashes and colons of the end time as written; another
    /// culture could put its own separators there.
    /// </summary>
    public static string Maintenance(string title, string content, DateTime end) => JsonSerializer.Serialize(new
    {
        maintain = 1,
        endTime = end.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
        notice = new { en = new { title, content } },
    });
}
