using QuickKiln;

namespace Marchlands;

// Holds the server's version file to the publisher's signature before anything that it lists is fetched or run.
public sealed partial class UpdateMgr
{
    private byte[] _serverSignature = [];

    /// <summary>Sets <see cref="mError"/> when the package names a key and the version file lacks its signature.</summary>
    private IEnumerator<Wait> CheckSignature(byte[] versionFile)
    {
        _serverSignature = [];
        if (!VersionSignature.IsRequired)
            yield break;

        using var request = BundleUpdate.NewRequest(BundleUpdate.BaseDownloadingURL + ResourcesDir + VersionSignature.FileName);
        request.Send();
        yield return Wait.For(request);

        string? refusal = request.Error is { } error ? $"{VersionSignature.FileName} could not be fetched: {error}" : null;
        if (refusal is null && VersionSignature.Verify(versionFile, request.Bytes, out refusal))
        {
            _serverSignature = request.Bytes;
            LogNative("[CheckUpdate]the server's version file is signed by the publisher.");
            yield break;
        }

        LogNative($"[CheckUpdate]refused the server's version file, url:{request.Url}, error:{refusal}");
        mError = VersionSignature.Refusal;
    }
}
