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

    /// <summary>Opens the address, or logs why not; never throws.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(new Uri(url!).AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
