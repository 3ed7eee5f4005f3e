/*
 * Checks how the service settings are read from a file, how an application key is validated and
 * what startup does with a malformed key. Write replaces the settings file in a temporary config
 * folder and loads it again, so each load reflects only the latest text.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

public class ServiceSettingsTests : GameTest
{
    readonly string folder;

    /// <summary>
    /// The folder has to exist before the base constructor configures the host, so it is created
    /// here and handed to the private constructor, which passes it on and keeps it for Dispose.
    /// </summary>
    public ServiceSettingsTests() : this(Directory.CreateTempSubdirectory("tumbleroo-settings-").FullName) { }

    ServiceSettingsTests(string folder) : base(configure: b => b.WithConfigFolder(folder)) => this.folder = folder;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    ServiceSettings Write(string json)
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), json);
        return ServiceSettings.Load();
    }

    [Fact]
    public void The_advert_settings_are_read_kept_in_range_and_missing_ones_keep_their_defaults()
    {
        var s = Write("""{"appKey":"0badf00d","ads":{"fill":1.7,"offline":true,"rewardSeconds":3}}""");
        Assert.Equal("0badf00d", s.appKey);
        // A fill of 1.7 is cut to the upper bound of 1.
        Assert.Equal(1f, s.ads.fill);
        Assert.True(s.ads.offline);
        Assert.Equal(3f, s.ads.rewardSeconds);
        Assert.Equal(ServiceSettings.DefaultStoreUrl, s.storeUrl);

        // The second file has no ads or appKey, and nothing carries over from the first:
        // rewardSeconds goes from 3 back to 5.
        s = Write("""{"moreGamesUrl":"https://a.example/"}""");
        Assert.Equal(1f, s.ads.fill);
        Assert.False(s.ads.offline);
        Assert.Equal(5f, s.ads.rewardSeconds);
        Assert.Equal(ServiceSettings.DefaultAppKey, s.appKey);
    }

    /// <summary>
    /// The refused cases are upper case, seven characters, nine characters, a letter beyond f, and
    /// an empty key.
    /// </summary>
    [Theory]
    [InlineData("7a3c91e5", true)]
    [InlineData("7A3C91E5", false)]
    [InlineData("7a3c91e", false)]
    [InlineData("7a3c91e5f", false)]
    [InlineData("7a3c91g5", false)]
    [InlineData("", false)]
    public void An_application_key_is_eight_lower_case_hexadecimal_characters(string key, bool valid) =>
        Assert.Equal(valid, ServiceSettings.IsValidAppKey(key));

    [Fact]
    public void A_malformed_key_is_reported_once_and_the_network_still_starts_with_it()
    {
        Write("""{"appKey":"NOT-A-KEY"}""");
        var ads = new Tumbleroo.Platform.Services.ScriptedAdNetwork();
        AdNetworkManager.Install(ads);
        new GameObject("MyAppStart").AddComponent<MyAppStart>();
        host.Frame();
        // A second start in the same process must not log the warning again, which Assert.Single
        // checks below.
        new GameObject("MyAppStart").AddComponent<MyAppStart>();
        host.Frame();
        Assert.Equal("NOT-A-KEY", ads.initialisedWith);
        Assert.Single(Debug.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("NOT-A-KEY"));
    }
}
