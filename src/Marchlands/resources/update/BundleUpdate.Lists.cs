using System.Globalization;
using Marchlands;

namespace QuickKiln;

// Comparisons and lists for tools and other kinds of update. The hot update itself needs none of them.
public static partial class BundleUpdate
{
    public static Dictionary<string, AssetInfo>? LocalAssetInfos;
    public static Dictionary<string, AssetInfo>? ServerAssetInfos;
    public static Dictionary<string, AssetInfo>? DowloadAssetInfos;
    public static HttpRequest? CurrentRequest;

    /// <summary>Reads every line of four TAB fields: from, to, MD5, size.</summary>
    public static bool ResolvePatchesList(byte[] bytes, out List<PatchesInfo> list, out string? error)
    {
        var found = list = [];
        return ReadLines(bytes, out error, line =>
        {
            if (line.Split('\t') is [var from, var to, var md5, var size])
                found.Add(new PatchesInfo(from, to, md5, int.Parse(size, CultureInfo.InvariantCulture)));
        });
    }

    /// <summary>Reads the non-empty lines, trimmed.</summary>
    public static bool ResolveVersionList(byte[] bytes, out List<string> list, out string? error)
    {
        var found = list = [];
        return ReadLines(bytes, out error, line =>
        {
            if (!string.IsNullOrWhiteSpace(line))
                found.Add(line.Trim());
        });
    }

    /// <summary>
    /// Makes <see cref="DowloadAssetInfos"/> the server's entries that are new or changed, and not yet on disk.
    /// </summary>
    public static void SetDownloadAssetBundleInfos()
    {
        DowloadAssetInfos = (ServerAssetInfos ?? [])
            .Where(entry => LocalAssetInfos?.GetValueOrDefault(entry.Key).MD5 != entry.Value.MD5)
            .ToDictionary();
        FilterDownloadAssetBundleInfos();
    }

    public static void FilterDownloadAssetBundleInfos()
    {
        foreach (var (name, info) in DowloadAssetInfos ?? [])
        {
            string path = PatchFolder.PathOf(info.MD5);
            if (File.Exists(path) && BundleUtility.GetMD5HashFromFile(path, info.Size) == info.MD5)
                DowloadAssetInfos!.Remove(name);
        }
    }

    public static void GetDowloadInfo(Dictionary<string, AssetInfo>? table, out int count, out long size)
    {
        count = table?.Count ?? 0;
        size = table?.Values.Sum(info => (long)info.Size) ?? 0;
    }

    /// <summary>Always 0: the hot update samples its own speed.</summary>
    public static float GetDownloadSpeed() => 0;

    /// <summary>
    /// Asks the server for a file's size and modification time; the callback's last argument is the error, or null.
    /// </summary>
    public static IEnumerator<Wait> GetRemoteFileInfo(string fileName, Action<long, DateTime, string?>? callback)
    {
        using var request = HttpRequest.Head(RemoteDocument.Uncached(BaseDownloadingURL + fileName));
        yield return Wait.For(request.Send());

        long size = 0;
        DateTime modified = default;
        string? error = null;
        if (request.Error is not null)
            error = $"GetRemoteFileInfo - url: {request.Url}, responseCode: {request.Status}, error: {request.Error}";
        else if (!long.TryParse(request.GetResponseHeader("Content-Length"), CultureInfo.InvariantCulture, out size))
            error = $"GetRemoteFileInfo - url: {request.Url} error :can not get Content-Length";
        else if (!DateTime.TryParse(request.GetResponseHeader("Last-Modified"), CultureInfo.InvariantCulture, out modified))
            error = "GetRemoteFileInfo - can not get Last-Modified";
        callback?.Invoke(size, modified, error);
    }

    private static bool ReadLines(byte[] bytes, out string? error, Action<string> read)
    {
        try
        {
            Array.ForEach(BundleUtility.SplitLines(bytes), read);
            error = null;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
        {
            error = $"Failed resolving patchesList: {failure.Message}";
        }

        return error is null;
    }
}
