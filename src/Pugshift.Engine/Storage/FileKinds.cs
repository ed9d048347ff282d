using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pugshift.Engine.Storage;

/// <summary>
/// Tells regular files from pipes, devices and folders, and opens a path without blocking on a
/// named pipe that has no writer. .NET reports every one of them as a plain file, so this asks
/// the operating system: statx on Linux, fstat on macOS, GetFileType on Windows.
/// </summary>
internal static partial class FileKinds
{
    private const int LinuxOpenNonBlocking = 0x800;
    private const int LinuxOpenCloseOnExec = 0x80000;
    private const int MacOpenNonBlocking = 0x4;
    private const int MacOpenCloseOnExec = 0x1000000;

    private const int LinuxCurrentFolder = -100;
    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxStatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int MacStatModeOffset = 4;
    private const int StatBufferSize = 512;

    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const uint WindowsDiskFile = 0x0001;

    /// <summary>What <paramref name="path"/> is, read without opening it (opening a device can already act).</summary>
    public static FileKind OfPath(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            return ModeToKind(Statx(LinuxCurrentFolder, path, 0));
        }

        if (OperatingSystem.IsMacOS())
        {
            return ModeToKind(MacStat(path));
        }

        return FileKind.Unknown;
    }

    /// <summary>What an open handle is: the path may have been swapped between the check and the open.</summary>
    public static FileKind OfHandle(SafeFileHandle handle)
    {
        if (OperatingSystem.IsWindows())
        {
            return GetFileType(handle) == WindowsDiskFile ? FileKind.Regular : FileKind.Other;
        }

        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int fd = (int)handle.DangerousGetHandle();
            return OperatingSystem.IsLinux() ? ModeToKind(Statx(fd, string.Empty, LinuxEmptyPath))
                : OperatingSystem.IsMacOS() ? ModeToKind(MacFstat(fd))
                : FileKind.Unknown;
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>Opens for reading; on Linux and macOS without waiting for a pipe's writer. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        int flags = OperatingSystem.IsLinux() ? LinuxOpenNonBlocking | LinuxOpenCloseOnExec : MacOpenNonBlocking | MacOpenCloseOnExec;
        int fd = Open(path, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string reason = Marshal.GetPInvokeErrorMessage(errno);
            // EACCES and EPERM: the same refusal .NET's own open reports.
            throw errno is 13 or 1 ? new UnauthorizedAccessException(reason) : new IOException(reason);
        }

        return new SafeFileHandle(fd, ownsHandle: true);
    }

    private static FileKind ModeToKind(int? mode) => mode switch
    {
        null => FileKind.Unknown,
        int m when (m & TypeMask) == RegularType => FileKind.Regular,
        _ => FileKind.Other,
    };

    private static unsafe int? Statx(int folder, string path, int flags)
    {
        byte* buffer = stackalloc byte[StatBufferSize];
        if (LinuxStatx(folder, path, flags, LinuxStatxType, buffer) != 0 || (*(uint*)buffer & LinuxStatxType) == 0)
        {
            return null;
        }

        return *(ushort*)(buffer + StatxModeOffset);
    }

    private static unsafe int? MacStat(string path)
    {
        byte* buffer = stackalloc byte[StatBufferSize];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatX64(path, buffer) : MacStatArm(path, buffer);
        return result == 0 ? *(ushort*)(buffer + MacStatModeOffset) : null;
    }

    private static unsafe int? MacFstat(int fd)
    {
        byte* buffer = stackalloc byte[StatBufferSize];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacFstatX64(fd, buffer) : MacFstatArm(fd, buffer);
        return result == 0 ? *(ushort*)(buffer + MacStatModeOffset) : null;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int LinuxStatx(int folder, string path, int flags, uint mask, byte* buffer);

    // Intel Macs keep the 32-bit inode layout under the plain names; the $INODE64 ones are the layout arm64 has.
    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int MacStatX64(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int MacStatArm(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int MacFstatX64(int fd, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int MacFstatArm(int fd, byte* buffer);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(SafeFileHandle handle);
}
