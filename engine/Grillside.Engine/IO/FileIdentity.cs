using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Grillside.Engine.IO;

/// <summary>
/// Whether an open file is still the one a path names. A lock file that is removed and made anew is a
/// different file: a process that locked the removed one holds nothing the others can see.
/// </summary>
public static partial class FileIdentity
{
    /// <summary>
    /// True when <paramref name="path"/> names the file <paramref name="handle"/> has open. On Linux the
    /// device and inode of both are compared; elsewhere the path only has to exist (Windows refuses to
    /// remove a file another process holds without sharing, so there the two cannot part).
    /// </summary>
    public static bool IsSameFile(SafeFileHandle handle, string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path);
        var open = new StatxBuffer();
        var named = new StatxBuffer();
        if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, StatxInode, ref open) != 0) return false;
        if (statx(CurrentFolder, path, 0, StatxInode, ref named) != 0) return false;
        return open.Inode == named.Inode && open.DeviceMajor == named.DeviceMajor && open.DeviceMinor == named.DeviceMinor;
    }

    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint StatxInode = 0x100;

    /// <summary>The parts of Linux's <c>struct statx</c> read here (the same on every architecture), and room for the rest.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(32)] public ulong Inode;
        [FieldOffset(136)] public uint DeviceMajor;
        [FieldOffset(140)] public uint DeviceMinor;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, ref StatxBuffer buffer);
}
