/*
 * Checks that the connectivity probe reports online only when its web request succeeds, using
 * throwaway servers on the loopback address so that no outside network is needed. Serve answers a
 * single connection with a chosen status, and the test goes on to a refused connection and a
 * non-web address.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tumbleroo.Platform.Services;

namespace Tumbleroo.Tests.Services;

public sealed class ConnectivityProbeTests
{
    /// <summary>A one-shot web server on this machine that answers with the given status line.</summary>
    static (string url, Task served) Serve(string status)
    {
        // Port 0 lets the system pick a free port. The number exists only after Start, which is
        // why it is read from the endpoint afterwards.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            await stream.ReadAsync(buffer);
            // The zero length and the close header tell the client that the reply is complete, so
            // it does not wait for a body.
            var reply = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(reply);
            listener.Stop();
        });
        return ($"http://127.0.0.1:{port}/", served);
    }

    [Fact]
    public async Task Online_exactly_when_the_request_ends_without_an_error()
    {
        var (ok, _) = Serve("200 OK");
        Assert.True(await ConnectivityProbe.IsOnline(ok));
        var (broken, _) = Serve("503 Service Unavailable");
        Assert.False(await ConnectivityProbe.IsOnline(broken));

        // Nothing listens there: refused at once.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        // Starting and stopping a listener yields a port number that was free a moment ago.
        closed.Stop();
        Assert.False(await ConnectivityProbe.IsOnline($"http://127.0.0.1:{port}/"));
        Assert.False(await ConnectivityProbe.IsOnline("file:///etc/passwd"));
    }
}
