using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Process = System.Diagnostics.Process;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Services;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http and https addresses pass, and the
/// address goes to the opener as one argument (never through a shell), so stored or received text
/// cannot run a command or open a local file.
/// </summary>
public static class LinkOpener
{
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);

    /// <summary>Seconds the opener has to fail in before it is taken to have found a browser.</summary>
    const int OpenerGraceMs = 5000;

    /// <summary>
    /// Opens the address, or logs why not; never throws. When no opener runs, or it gives up (no
    /// browser is set up), <paramref name="failed"/> gets the address, possibly on another thread
    /// and after this returns.
    /// </summary>
    public static bool Open(string? url, Action<string>? failed = null)
    {
        if (!IsAllowed(url))
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        var address = new Uri(url!).AbsoluteUri;
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Process? p;
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(address);
            p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open {url}: {e.Message}");
            failed?.Invoke(address);
            return false;
        }
        if (p == null)
        {
            failed?.Invoke(address);
            return false;
        }
        _ = Task.Run(() =>
        {
            using (p)
            {
                // The desktop's opener exits non-zero at once when no browser is set up; explorer's code means nothing.
                if (!p.WaitForExit(OpenerGraceMs) || p.ExitCode == 0 || OperatingSystem.IsWindows()) return;
                Debug.LogWarning($"No browser opened {address} ({opener} exited with {p.ExitCode}).");
                failed?.Invoke(address);
            }
        });
        return true;
    }
}
