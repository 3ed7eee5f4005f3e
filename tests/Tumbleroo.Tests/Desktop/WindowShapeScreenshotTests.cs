using System.Diagnostics;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Tests.Support;

namespace Tumbleroo.Tests.Desktop;

/// <summary>
/// The play scene in a real window of each common shape: the window draws at that size, and the
/// launch control, anchored to the lower right corner, is drawn where the layout puts it, inside.
/// (Every control's rectangle is checked against the window at these shapes headless, where the
/// same layout is computed.)
/// </summary>
public sealed class WindowShapeScreenshotTests : IDisposable
{
    readonly string work = Path.Combine(Path.GetTempPath(), "tumbleroo-shapes-" + Guid.NewGuid().ToString("N"));

    public WindowShapeScreenshotTests() => Directory.CreateDirectory(work);

    public void Dispose() => Directory.Delete(work, recursive: true);

    [DisplayTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_play_screen_fills_a_window_of_each_shape_with_the_launch_control_inside(int w, int h)
    {
        Assert.True(WindowHost.DisplayAvailable(), $"{DisplayFactAttribute.RequireVariable}=1 but there is no display: run the tests under xvfb-run");
        string shot = Path.Combine(work, $"play-{w}x{h}.png");
        var psi = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(Program).Assembly.Location, "--scene", "TEST", "--size", $"{w}x{h}", "--screenshot", shot, "--frames", "40", "--data-dir", Path.Combine(work, "data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(psi)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within 90 s of a 40-frame screenshot run");
        }
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{output.Result}\n{errors.Result}");

        var image = PngImage.Read(File.ReadAllBytes(shot));
        Assert.Equal((w, h), (image.Width, image.Height));
        // The launch control's face, left of its icon: 118 canvas units in from the corner, at the window's UI scale.
        float k = MathF.Min(w / 1280f, h / 720f);
        int x = (int)(w - 118 * k - 45 * k), y = (int)(h - 118 * k);
        int i = (y * w + x) * 4;
        byte r = image.Pixels[i], g = image.Pixels[i + 1], b = image.Pixels[i + 2];
        Assert.True(g > r + 40 && g > b + 40, $"at ({x}, {y}) the launch control's green was expected, found rgb({r}, {g}, {b})");
    }
}
