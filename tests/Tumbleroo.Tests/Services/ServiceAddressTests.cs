/*
 * Checks which addresses the settings loader accepts for moreGamesUrl, by writing a settings file
 * into a temporary folder and loading it through a host configured with that folder. LoadWith does
 * both steps, and the tests compare the loaded address and the logged warnings. Dispose shuts the
 * host down before it deletes the folder.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

public sealed class ServiceAddressTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the host is
    /// configured with it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("tumbleroo-services-").FullName;
    readonly HeadlessHost host;

    public ServiceAddressTests() => host = new HeadlessHost(configure: b => b.WithConfigFolder(folder));

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    ServiceSettings LoadWith(string address)
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), $"{{\"moreGamesUrl\": \"{address}\"}}");
        // Cleared just before the load, so the warning counts in the tests cover this load alone.
        Debug.ClearRecent();
        return ServiceSettings.Load();
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    public void An_address_the_opener_would_refuse_is_refused_at_load_and_the_default_stays(string address)
    {
        Assert.Equal(ServiceSettings.DefaultMoreGamesUrl, LoadWith(address).moreGamesUrl);
        Assert.Single(Debug.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("moreGamesUrl"));
    }

    [Fact]
    public void A_web_address_is_taken()
    {
        Assert.Equal("https://games.example.org/list", LoadWith("https://games.example.org/list").moreGamesUrl);
        Assert.Empty(Debug.Recent);
    }
}
