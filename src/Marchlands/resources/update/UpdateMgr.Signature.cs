using System.Net;
using QuickKiln;

namespace Marchlands;

// Holds the server's version file to the publisher's signature before anything that it lists is fetched or run.
public sealed partial class UpdateMgr
{
    private byte[] _serverSignature = [];

    /// <summary>
    /// When the package names a key: sets <see cref="mError"/> when the version file's signature is missing or not the
    /// publisher's, and fails the update as a failed fetch of the version file would when the signature cannot be fetched.
    /// </summary>
    private IEnumerator<Wait> CheckSignature(byte[] versionFile)
    {
        _serverSignature = [];
        if (!VersionSignature.IsRequired)
            yield break;

        string address = BundleUpdate.BaseDownloadingURL + ResourcesDir + VersionSignature.FileName;
        using var request = BundleUpdate.NewDocumentRequest(address);
        request.BodyLimit = VersionSignature.MostBytes;
        request.Send();
        yield return Wait.For(request);

        // Only a server that answers can say that there is no signature; a broken transfer says nothing of the file.
        string? refusal;
        if (request.Status == (int)HttpStatusCode.NotFound)
        {
            refusal = $"there is no {VersionSignature.FileName} beside the version file: {request.Error}";
        }
        else if (request.Error == HttpRequest.TooLargeError)
        {
            refusal = $"{VersionSignature.FileName} is larger than {VersionSignature.MostBytes} bytes";
        }
        else if (request.Error is not null)
        {
            FailFetching(request);
            yield break;
        }
        else if (VersionSignature.Verify(versionFile, request.Bytes, out refusal))
        {
            _serverSignature = request.Bytes;
            LogNative("[CheckUpdate]the server's version file is signed by the publisher.");
            yield break;
        }

        LogNative($"[CheckUpdate]refused the server's version file, url:{request.Url}, error:{refusal}");
        mError = VersionSignature.Refusal;
    }
}
