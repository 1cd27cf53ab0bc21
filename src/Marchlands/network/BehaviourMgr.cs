using System.Text;

namespace Marchlands;

/// <summary>HTTP requests for the scripts. The callback gets (error, "") or ("", text), once and in a later frame.</summary>
public sealed class BehaviourMgr : Component
{
    private static BehaviourMgr? _instance;

    public static BehaviourMgr Instance =>
        _instance.IsAlive() ? _instance : _instance = GameMain.Instance.Node.Add<BehaviourMgr>();

    public void WWWGet(string url, LuaDelegateType.DlgtVoid_Str_Str action) => WWWPost(url, "", "", action);

    /// <param name="headers">Names and values joined by commas. With neither headers nor data the request is a GET.</param>
    public void WWWPost(string url, string? postData, string? headers, LuaDelegateType.DlgtVoid_Str_Str action) =>
        StartRoutine(IEnumeratorReqWWW(url, postData, headers, action));

    public IEnumerator<Wait> IEnumeratorReqWWW(
        string url, string? postData, string? headers, LuaDelegateType.DlgtVoid_Str_Str action) =>
        IEnumeratorReqWWW(url, postData, headers, action, 0);

    /// <summary>A GET that may take <paramref name="seconds"/> in all, for a document that the game waits on.</summary>
    internal void WWWGet(string url, float seconds, LuaDelegateType.DlgtVoid_Str_Str action) =>
        StartRoutine(IEnumeratorReqWWW(url, "", "", action, seconds));

    // The scripts' own requests have no limit on the whole: only the least flow that every request has.
    private static IEnumerator<Wait> IEnumeratorReqWWW(
        string url, string? postData, string? headers, LuaDelegateType.DlgtVoid_Str_Str action, float seconds)
    {
        using var request = CreateRequest(url, postData ?? "", headers ?? "", out var refusal);
        if (request is not null)
            request.Timeout = seconds;
        yield return request is null ? Wait.NextFrame : Wait.For(request.Send());

        if ((refusal ?? request!.Error) is { } error)
            action(error, "");
        else
            action("", request!.Text);
    }

    private static HttpRequest? CreateRequest(string url, string postData, string headers, out string? refusal)
    {
        // Kiln would also read a local file for a plain path, which is more than a web request may do.
        refusal = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? null
            : $"Not a web address: {url}";
        if (refusal is not null)
            return null;

        if (postData.Length == 0 && headers.Length == 0)
            return HttpRequest.Get(url);

        var request = HttpRequest.Post(url, Encoding.UTF8.GetBytes(postData));
        var pieces = headers.Split(',');
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i + 1 < pieces.Length; i += 2)
        {
            var (name, value) = (pieces[i], pieces[i + 1]);
            refusal = (name + value).AsSpan().ContainsAny('\r', '\n') ? "A header holds a line break."
                : !names.Add(name) ? $"The header {name} is given twice."
                : null;
            if (refusal is not null)
                return null;

            request.SetHeader(name, value);
        }

        return request;
    }
}
