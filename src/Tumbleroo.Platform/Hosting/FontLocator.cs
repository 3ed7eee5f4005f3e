/*
 * Tries fixed paths first and starts fc-match only when none exists; null means neither way gave
 * an existing file.
 */
using System.Diagnostics;

namespace Tumbleroo.Platform.Hosting;

/// <summary>Finds the game's TrueType font (DejaVu Sans Bold, then DejaVu Sans) by path or through fc-match.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference: the regular face in the second entry wins over a bold one in the later
    /// folders.
    /// </summary>
    static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    };

    public static string? Find()
    {
        foreach (var c in Candidates)
            if (File.Exists(c)) return c;
        try
        {
            var psi = new ProcessStartInfo("fc-match", "-f %{file} \"DejaVu Sans:bold\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            // fc-match prints its closest match, which may be another font; empty output fails the
            // check and gives null.
            return File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed.
            return null;
        }
    }
}
