using Marchlands;

namespace QuickKiln;

/// <summary>
/// A failure of this device's storage. The player is told what to do about it; its reason names paths, so only the log
/// keeps that.
/// </summary>
internal sealed record StorageFault(string Reason, bool IsDiskFull)
{
    // The codes that a full disk gives: its errno on Linux, Android and macOS, and the two of Windows as HRESULTs.
    private const int NoSpaceErrno = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The language keys of the box's title and text.</summary>
    public (string Title, string Text) Box =>
        IsDiskFull ? (LangStr.NoEnoughSpace, LangStr.ClearSpaceAndRestart) : (LangStr.DiskError, LangStr.DiskErrorTip);

    public static StorageFault Of(Exception failure) =>
        new(failure.Message, failure is IOException { HResult: NoSpaceErrno or WindowsDiskFull or WindowsHandleDiskFull });

    /// <summary>Whether an exception of file work is a failure of the storage.</summary>
    public static bool Is(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
