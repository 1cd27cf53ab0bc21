namespace Kiln;

/// <summary>What an open or a read fails with when another process holds a lock on the file.</summary>
public static class HeldLock
{
    // The call's error number on Linux and macOS (EWOULDBLOCK); on Windows a sharing violation, or a lock violation where a
    // range of the file is locked. Each system's numbers only: 35 is a deadlock on Linux, not a held lock.
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private static readonly int[] s_numbers = OperatingSystem.IsWindows() ? [SharingViolation, LockViolation]
        : OperatingSystem.IsMacOS() ? [WouldBlockOnMac] : [WouldBlockOnLinux];

    /// <summary>Whether the error says that another process holds a lock on the file.</summary>
    public static bool Is(Exception error) => error is IOException && Array.IndexOf(s_numbers, error.HResult) >= 0;
}
