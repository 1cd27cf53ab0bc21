using System.Diagnostics.CodeAnalysis;

namespace QuickKiln;

/// <summary>A version file that has been read: its exact bytes, its version id and its bundles by name.</summary>
internal sealed record VersionFile(byte[] Bytes, string Id, Dictionary<string, AssetInfo> Table)
{
    /// <summary>Whether it can stand for the content of a device.</summary>
    public bool ListsContent => Id.Length > 0 && Table.Count > 0;

    /// <summary>
    /// Also fails on an id that is no version: a portal's login page would otherwise read as a file without bundles.
    /// </summary>
    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out VersionFile? file, out string? error)
    {
        Dictionary<string, AssetInfo>? table = null;
        if (BundleUtility.ResolveVersionData(ResMgr.Encrypt, bytes, ref table, out string id, out error)
            && id.Length > 0 && !Version.TryParse(id, out _))
        {
            error = "Failed resolving version data: the first line is not a version.";
        }

        file = error is null ? new VersionFile(bytes, id, table) : null;
        return file is not null;
    }

    public static bool TryReadLocal([NotNullWhen(true)] out VersionFile? file, out string? error) =>
        TryReadLocal(out file, out error, out _);

    /// <param name="fault">Set when the storage would not give the file, which says nothing of the file itself.</param>
    public static bool TryReadLocal(
        [NotNullWhen(true)] out VersionFile? file, out string? error, out StorageFault? fault)
    {
        byte[] bytes = [];
        string? damage = null;
        file = null;
        fault = PatchFolder.Try(() =>
        {
            try
            {
                bytes = PatchFolder.Read(PatchFolder.VersionPath);
            }
            catch (NotPlainFileException damaged)
            {
                // Longer than any answer that the client keeps, so none that it wrote: damaged, not the storage's fault.
                damage = damaged.Message;
            }
        });
        error = fault?.Reason ?? damage;
        return fault is null && damage is null && LocalSignatures.Vouch(bytes, out error) && TryRead(bytes, out file, out error);
    }
}
