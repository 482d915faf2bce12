using System.Runtime.InteropServices;
using System.Text;

namespace PackTrail.Platform;

/// <summary>
/// A file that lines are only ever added to the end of, one whole line a write. On Linux it is opened with
/// O_APPEND, so several processes writing to it at once never overwrite or split each other's lines (a stream
/// opened "for appending" only seeks to the end once, and then writes over whatever others add after it).
/// </summary>
sealed class AppendOnlyFile : IDisposable
{
    readonly int fd = -1;
    readonly FileStream? stream;

    public AppendOnlyFile(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            fd = open(path, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC, 0b110_100_100);
            if (fd < 0) throw Error(Marshal.GetLastPInvokeError(), path);
        }
        else stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
    }

    /// <summary>Adds the line and a line break in one write; gives the bytes written.</summary>
    public unsafe int WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (stream != null) { stream.Write(bytes); stream.Flush(); return bytes.Length; }
        fixed (byte* p = bytes)
        {
            int done = 0;
            while (done < bytes.Length)
            {
                nint n = write(fd, p + done, bytes.Length - done);
                if (n < 0)
                {
                    int errno = Marshal.GetLastPInvokeError();
                    if (errno == EINTR) continue;
                    throw Error(errno, null);
                }
                done += (int)n;
            }
        }
        return bytes.Length;
    }

    static Exception Error(int errno, string? path) => errno switch
    {
        _ when path == null => new IOException($"the log file stopped taking lines ({Marshal.GetPInvokeErrorMessage(errno)})"),
        EACCES or EPERM or EROFS => new UnauthorizedAccessException($"cannot write '{path}': {Marshal.GetPInvokeErrorMessage(errno)}"),
        _ => new IOException($"cannot open '{path}': {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    public void Dispose()
    {
        stream?.Dispose();
        if (fd >= 0) close(fd);
    }

    const int O_WRONLY = 0x1, O_CREAT = 0x40, O_APPEND = 0x400, O_CLOEXEC = 0x80000;
    const int EPERM = 1, EINTR = 4, EACCES = 13, EROFS = 30;

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern unsafe nint write(int fd, byte* buffer, nint count);

    [DllImport("libc")]
    static extern int close(int fd);
}
