using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brambleton.Game.Progress;

/// <summary>
/// The few POSIX calls that .NET does not offer: the type of a file without opening it, an open
/// that cannot block on a FIFO, and flushing a folder so a rename survives a power cut. Every
/// call falls back to plain .NET where the native side is missing (Windows, an unknown system).
/// </summary>
internal static class SaveFilesNative
{
    private const int TypeMask = 0xF000, Dir = 0x4000, Regular = 0x8000, Link = 0xA000;
    private const int ENOENT = 2, EACCES = 13, ENOTDIR = 20, EPERM = 1, EINTR = 4;
    // .NET's own file status record: flags, then the mode; the buffer is larger than the record.
    private const int StatusBytes = 512, ModeOffset = 4;

    private static readonly bool posix = !OperatingSystem.IsWindows();
    private static readonly int openReadFlags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 // O_NONBLOCK | O_CLOEXEC
        : OperatingSystem.IsMacOS() ? 0x4 | 0x1000000
        : OperatingSystem.IsFreeBSD() ? 0x4 | 0x100000
        : -1;
    private static bool nativeMissing;

    /// <summary>What is at <paramref name="path"/>; links are followed unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind KindOf(string path, bool followLinks = true)
    {
        if (!posix || nativeMissing)
        {
            return ManagedKindOf(path, followLinks);
        }
        var status = new byte[StatusBytes];
        try
        {
            int r = followLinks ? Stat(path, status) : LStat(path, status);
            if (r != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                return errno is ENOENT or ENOTDIR ? FileKind.Missing : FileKind.Unknown;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nativeMissing = true;
            return ManagedKindOf(path, followLinks);
        }
        return KindOfMode(BitConverter.ToInt32(status, ModeOffset));
    }

    /// <summary>"a FIFO", "a folder": for log lines.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Special => "a FIFO, socket or device",
        FileKind.Link => "a link",
        FileKind.Missing => "missing",
        FileKind.Unknown => "not examinable",
        _ => "a file",
    };

    /// <summary>
    /// Opens a regular file for reading without ever blocking: a FIFO, device or folder at the
    /// path is refused with an <see cref="IOException"/> before a byte is read.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="IOException">Not a regular file, or the system refused.</exception>
    public static SafeFileHandle OpenRegularForRead(string path)
    {
        if (posix && !nativeMissing && openReadFlags != -1)
        {
            try
            {
                return PosixOpenRegular(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                nativeMissing = true;
            }
        }
        var kind = ManagedKindOf(path, followLinks: true);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException("no such file", path);
        }
        if (kind is not FileKind.Regular)
        {
            throw new IOException($"{path} is {Describe(kind)}, not a regular file");
        }
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private static SafeFileHandle PosixOpenRegular(string path)
    {
        int fd;
        do
        {
            fd = Open(path, openReadFlags, 0);
        }
        while (fd < 0 && Marshal.GetLastPInvokeError() == EINTR);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string why = Marshal.GetPInvokeErrorMessage(errno);
            throw errno switch
            {
                ENOENT or ENOTDIR => new FileNotFoundException(why, path),
                EACCES or EPERM => new UnauthorizedAccessException($"{path}: {why}"),
                _ => new IOException($"{path}: {why}", errno),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var status = new byte[StatusBytes];
        // Checked on the open file itself, so nothing can be swapped in between.
        if (FStat(handle, status) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
        var kind = KindOfMode(BitConverter.ToInt32(status, ModeOffset));
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            throw new IOException($"{path} is {Describe(kind)}, not a regular file");
        }
        return handle;
    }

    /// <summary>
    /// Flushes a folder's entries to the disk, so a file renamed into it is there after a power
    /// cut. Windows has no such call for folders; there, and on any failure, it returns false.
    /// </summary>
    public static bool FlushFolder(string folder)
    {
        if (!posix || nativeMissing || openReadFlags == -1)
        {
            return false;
        }
        try
        {
            // Read-only, and without O_NONBLOCK: a folder never blocks, and this one was just written.
            int fd = Open(folder, 0, 0);
            if (fd < 0)
            {
                return false;
            }
            using var handle = new SafeFileHandle(fd, ownsHandle: true);
            return FSync(handle) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nativeMissing = true;
            return false;
        }
    }

    private static FileKind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        Regular => FileKind.Regular,
        Dir => FileKind.Directory,
        Link => FileKind.Link,
        // FIFOs, sockets, devices.
        _ => FileKind.Special,
    };

    private static FileKind ManagedKindOf(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (!followLinks && info.LinkTarget is not null)
            {
                return FileKind.Link;
            }
            if (Directory.Exists(path))
            {
                return FileKind.Directory;
            }
            return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return FileKind.Unknown;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(SafeFileHandle fd, [Out] byte[] status);

    private static bool plainLibcName = !OperatingSystem.IsLinux();

    // open(2) is variadic; the mode is never used here (no O_CREAT), so the fixed-argument call is safe.
    private static int Open(string path, int flags, int mode)
    {
        if (!plainLibcName)
        {
            try
            {
                return OpenGlibc(path, flags, mode);
            }
            catch (DllNotFoundException)
            {
                // Not glibc (musl): the C library goes by its plain name.
                plainLibcName = true;
            }
        }
        return OpenLibc(path, flags, mode);
    }

    [DllImport("libc.so.6", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenGlibc([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenLibc([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static extern int FSync(SafeFileHandle fd);
}
