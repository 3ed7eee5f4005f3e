using System.Runtime.InteropServices;

namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Silences the process's native error stream for a moment. Opening a sound device on a Linux
/// machine without one makes the system sound library print a screenful of lines of its own;
/// the game reports the missing device once, itself.
/// </summary>
static partial class NativeStderr
{
    public static IDisposable Muted()
    {
        if (!OperatingSystem.IsLinux()) return new Restore(-1);
        try
        {
            int saved = dup(2);
            if (saved < 0) return new Restore(-1);
            int devNull = open("/dev/null", 1);
            if (devNull < 0)
            {
                close(saved);
                return new Restore(-1);
            }
            dup2(devNull, 2);
            close(devNull);
            return new Restore(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Restore(-1);
        }
    }

    sealed class Restore(int saved) : IDisposable
    {
        public void Dispose()
        {
            if (saved < 0) return;
            dup2(saved, 2);
            close(saved);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int oldFd, int newFd);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
