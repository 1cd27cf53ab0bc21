namespace Marchlands.Content;

/// <summary>What an open or a read fails with when another process holds a lock on the file.</summary>
internal static class HeldLock
{
    // The call's error number on Linux and macOS (EWOULDBLOCK); on Windows a sharing violation, or a lock violation where a
    // range of the file is locked.
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private static readonly int[] s_numbers = OperatingSystem.IsWindows() ? [SharingViolation, LockViolation]
        : OperatingSystem.IsMacOS() ? [WouldBlockOnMac] : [WouldBlockOnLinux];

    /// <summary>Whether the error says that another process holds a lock on the file.</summary>
    public static bool Is(Exception error) => error is IOException && s_numbers.Contains(error.HResult);
}
