namespace Tumbleroo.Platform.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never half of one.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + ".tmp");
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
        {
            w.Write(content);
            w.Flush();
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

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
