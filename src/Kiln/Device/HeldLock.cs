namespace Kiln;

/// <summary>Tells an open that a lock of another process refused from one that failed for any other reason.</summary>
public static class HeldLock
{
    // The lock call's error on Linux and on macOS; a sharing and a lock violation on Windows.
    private static readonly int[] s_codes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    public static bool Refused(Exception failure) =>
        failure is IOException { HResult: var code } && Array.IndexOf(s_codes, code) >= 0;
}
