/*
 * Pins which addresses LinkOpener accepts: absolute http and https URLs with a host pass, while
 * other schemes, option-like text, a bare domain, a lone scheme, empty text and null are refused.
 */
using Tumbleroo.Platform.Services;

namespace Tumbleroo.Platform.Tests.Services;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/games", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_pass(string? url, bool allowed) => Assert.Equal(allowed, LinkOpener.IsAllowed(url));
}
