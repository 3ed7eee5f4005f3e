using System.Runtime.InteropServices;

namespace Tumbleroo.Platform.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never half of one.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + ".tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
            {
                w.Write(content);
                w.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A half-written temporary file would only sit there and be mistaken for a save.
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        // The rename lives in the folder's entry: until the folder reaches the disk a power cut can undo it.
        FlushFolder(dir);
    }

    /// <summary>Pushes a folder's entries (renames, new files) to the disk; false when it cannot.</summary>
    public static bool FlushFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(dir);
        int fd = open(dir, 0);
        if (fd < 0) return false;
        bool ok = fsync(fd) == 0;
        close(fd);
        return ok;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);

    /// <summary>Moves an unreadable file aside under a dated name so nothing the player had is lost.</summary>
    public static string KeepAside(string path, DateTime now)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = Path.GetFileNameWithoutExtension(path);
        var ext = Path.GetExtension(path);
        var target = Path.Combine(dir, $"{stem}.corrupt-{now:yyyyMMdd-HHmmss}{ext}");
        for (int i = 1; File.Exists(target); i++)
            target = Path.Combine(dir, $"{stem}.corrupt-{now:yyyyMMdd-HHmmss}-{i}{ext}");
        File.Move(path, target);
        return target;
    }
}
