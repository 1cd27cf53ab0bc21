using System.Globalization;
using System.Text.Json;

namespace Marchlands;

/// <summary>Fetches and reads the content server's JSON documents, which cannot be trusted to be well formed.</summary>
internal static class RemoteDocument
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The address with the current time appended, so that no cache answers.</summary>
    public static string Uncached(string? address) => $"{address}?t={Clock.LocalNow.Ticks}";

    /// <summary>
    /// Asks for a document that the login waits on, within the time that such a document may take however it comes. The
    /// callback gets whether the server answered, and the document, which is undefined when the answer was empty or no JSON.
    /// Failures are logged under <paramref name="label"/>.
    /// </summary>
    public static void Fetch(string url, string label, Action<bool, JsonElement> done) =>
        Fetch(url, label, ClientSettings.Current.UpdateDocumentSeconds, done);

    /// <summary>As <see cref="Fetch(string, string, Action{bool, JsonElement})"/>, within the seconds given.</summary>
    public static void Fetch(string url, string label, float seconds, Action<bool, JsonElement> done) =>
        BehaviourMgr.Instance.WWWGet(url, seconds, (error, reply) =>
        {
            JsonElement document = default;
            bool answered = string.IsNullOrEmpty(error);
            if (!answered)
                Log.Warn($"req {label} fail:{url}, error:{error}");
            else if (!TryParse(reply, out document, out string? problem))
                LogMgr.Instance.LogNative($"req {label} Exception:{reply},{problem}");
            done(answered, document);
        });

    public static bool TryParse(string? text, out JsonElement document, out string? problem)
    {
        (document, problem) = (default, null);
        try
        {
            if (!string.IsNullOrWhiteSpace(text))
                document = JsonElement.Parse(text.TrimStart('\uFEFF'), Lenient);
            return true;
        }
        catch (JsonException error)
        {
            problem = error.Message;
            return false;
        }
    }

    public static bool IsObject(string? text) =>
        TryParse(text, out var document, out _) && document.ValueKind == JsonValueKind.Object;

    /// <summary>A member of an object; null when it is absent or this is no object.</summary>
    public static JsonElement? Member(this JsonElement element, string name)
    {
        try
        {
            return element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? member : null;
        }
        catch (InvalidOperationException)
        {
            // The name of another member is no valid text.
            return null;
        }
    }

    /// <summary>A text as it is, any other value as it was written.</summary>
    public static string AsText(this JsonElement element)
    {
        try
        {
            return element.ToString();
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair is valid JSON but no valid text.
            return element.GetRawText().Trim('"');
        }
    }

    /// <summary>An integer, which may be written in quotes; anything else throws a <see cref="FormatException"/>.</summary>
    public static long AsInteger(this JsonElement element) =>
        decimal.TryParse(element.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number) &&
        decimal.IsInteger(number) && number is >= long.MinValue and <= long.MaxValue
            ? (long)number
            : throw new FormatException($"{element.GetRawText()} is not an integer.");

    /// <summary>Whether a maintenance document says that the game is closed. One that cannot be read leaves it open.</summary>
    public static bool SaysMaintenance(this JsonElement document)
    {
        try
        {
            return document.Member("maintain")?.AsInteger() == 1;
        }
        catch (FormatException error)
        {
            LogMgr.Instance.LogNative("error:parse maintain:" + error.Message);
            return false;
        }
    }
}
