/*
 * Checks how WindowOptions.Parse reads a command line. Success gives an options object and a null
 * error, while a refusal gives null and a message that starts with the reason.
 */
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Platform.Tests.Hosting;

public class WindowOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Switches without a value stand between options that take one, so a parser that consumed
        // one argument too many or too few would misread what follows.
        var o = WindowOptions.Parse(new[] { "--data-dir", "/tmp/d", "--screenshot", "s.png", "--frames", "60", "--size", "800x600", "--fullscreen", "--dev",
            "--msaa", "on", "--render-scale", "0.75", "--frame-times", "--quit-when-ready" }, out var error);
        Assert.Null(error);
        Assert.Equal(new WindowOptions { DataDir = "/tmp/d", ScreenshotPath = "s.png", Frames = 60, Width = 800, Height = 600, SizeGiven = true, Fullscreen = true, Dev = true,
            Msaa = true, RenderScale = 0.75f, FrameTimes = true, QuitWhenReady = true }, o);
        // Two separate objects are compared here, so this relies on WindowOptions being equal by
        // value.
        Assert.Equal(new WindowOptions(), WindowOptions.Parse(Array.Empty<string>(), out _));
    }

    /// <summary>
    /// Some rows have the right form but a refused value: 0 frames, or a size of 100x100. NaN needs
    /// its own row because it compares false with both limits, so a check for "below 0.5 or above
    /// 1" would let it pass.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'game.map'", "game.map")]
    [InlineData("--data-dir needs a folder", "--data-dir")]
    [InlineData("--screenshot needs a file name", "--screenshot")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "800")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "100x100")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "axb")]
    [InlineData("--msaa needs on or off", "--msaa", "4")]
    [InlineData("--render-scale needs a number from 0.5 to 1", "--render-scale", "0.4")]
    [InlineData("--render-scale needs a number from 0.5 to 1", "--render-scale", "NaN")]
    [InlineData("--render-scale needs a number from 0.5 to 1", "--render-scale")]
    public void A_malformed_command_line_is_refused_with_the_reason(string reason, params string[] args)
    {
        Assert.Null(WindowOptions.Parse(args, out var error));
        Assert.StartsWith(reason, error);
    }
}
