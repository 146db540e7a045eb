using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Grillside.Engine.IO;

/// <summary>
/// Reads small files that the game cannot trust: only a regular file is opened (a FIFO, a device such
/// as /dev/zero or a directory is refused without blocking), its size is checked before reading, and
/// the read itself stops after the cap, so no file can hang the game or exhaust its memory.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>
    /// The whole file, or null. A missing file gives null with a null <paramref name="problem"/>;
    /// any other failure gives null and a few words in <paramref name="problem"/>.
    /// </summary>
    public static byte[]? TryRead(string path, int maxBytes, out string? problem)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        problem = null;
        try
        {
            using var handle = OpenRegular(path, out problem);
            if (handle is null) return null;
            long length = RandomAccess.GetLength(handle);
            if (length > maxBytes)
            {
                problem = $"it is {length} bytes long, more than the {maxBytes} allowed";
                return null;
            }
            // The length can change between the check and the read; read one byte more than allowed to notice.
            var buffer = new byte[Math.Min(maxBytes, (int)length) + 1];
            int total = 0;
            while (total < buffer.Length)
            {
                int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes)
            {
                problem = $"it grew past the {maxBytes} bytes allowed while being read";
                return null;
            }
            return buffer[..total];
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = null;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Null when <paramref name="path"/> is a regular file (after following links) or names nothing;
    /// otherwise what it is instead ("it is a named pipe, not a file"). Lets a writer refuse a FIFO,
    /// whose opening would block, before opening it. Always null off Linux.
    /// </summary>
    public static string? NotRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? "it is a folder, not a file" : null;
        var status = new StatxBuffer();
        if (statx(CurrentFolder, path, 0, StatxType, ref status) != 0) return null;
        return Describe(status.Mode & TypeMask);
    }

    /// <summary>True when <paramref name="path"/> names something (a file, a folder, a link, a device, even a dangling link).</summary>
    public static bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static SafeFileHandle? OpenRegular(string path, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return null;
            }
            if (!File.Exists(path)) return null;
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }

        // Non-blocking open: opening a FIFO for reading would otherwise wait for a writer forever.
        int fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotADirectory) return null;
            problem = $"it cannot be opened (error {errno}: {Marshal.GetPInvokeErrorMessage(errno)})";
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        // The type is read from the opened descriptor, so a file swapped in meanwhile cannot slip past.
        var status = new StatxBuffer();
        if (statx(fd, "", EmptyPath, StatxType, ref status) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            problem = $"its type cannot be read (error {errno})";
            return null;
        }
        if (Describe(status.Mode & TypeMask) is { } notRegular)
        {
            handle.Dispose();
            problem = notRegular;
            return null;
        }
        return handle;
    }

    private static string? Describe(int type) => type switch
    {
        RegularType => null,
        DirectoryType => "it is a folder, not a file",
        FifoType => "it is a named pipe, not a file",
        CharDeviceType or BlockDeviceType => "it is a device, not a file",
        SocketType => "it is a socket, not a file",
        _ => "it is not a regular file",
    };

    private const int CurrentFolder = -100;
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000, EmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int NoSuchFile = 2, NotADirectory = 20;
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, FifoType = 0x1000,
        CharDeviceType = 0x2000, BlockDeviceType = 0x6000, SocketType = 0xC000;

    /// <summary>The start of Linux's <c>struct statx</c> (the same on every architecture) and room for the rest.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)] public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, ref StatxBuffer buffer);
}
