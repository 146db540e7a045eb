namespace Grillside.Desktop.Share;

/// <summary>Tells a write that failed for want of space from other failures, so the player can be told so.</summary>
internal static class DiskFull
{
    // Unix reports the errno as the HResult: ENOSPC, and EDQUOT (the user's quota is used up).
    private const int NoSpace = 28, QuotaExceeded = 122;

    // Windows: ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL.
    private const int HandleDiskFull = unchecked((int)0x80070027), DiskFullError = unchecked((int)0x80070070);

    public static bool Is(Exception e) =>
        e is IOException { HResult: NoSpace or QuotaExceeded or HandleDiskFull or DiskFullError };
}
