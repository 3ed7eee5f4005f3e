using System.Net.Http;

namespace Tumbleroo.Platform.Services;

/// <summary>Asks a well-known address whether the computer is online; the answer comes within the timeout, off the game's thread.</summary>
public static class ConnectivityProbe
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);
    static readonly HttpClient client = new() { Timeout = Timeout };

    /// <summary>True exactly when the request ends without an error.</summary>
    public static async Task<bool> IsOnline(string url)
    {
        if (!LinkOpener.IsAllowed(url)) return false;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return false;
        }
    }
}
