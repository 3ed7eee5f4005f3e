/*
 * Runs the built game as a separate process for 60 frames, then judges it by its exit code and by
 * the size and colour count of the screenshot it saved in a per-instance temp directory.
 */
using System.Diagnostics;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Tests.Support;

namespace Tumbleroo.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The GUID keeps concurrent runs from sharing, and deleting, one directory.
    /// </summary>
    readonly string work = Path.Combine(Path.GetTempPath(), "tumbleroo-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(work);

    public void Dispose() => Directory.Delete(work, recursive: true);

    [DisplayFact]
    public void The_game_opens_a_window_and_draws_its_first_scene()
    {
        Assert.True(WindowHost.DisplayAvailable(), $"{DisplayFactAttribute.RequireVariable}=1 but there is no display: run the tests under xvfb-run");
        string shot = Path.Combine(work, "boot.png");
        string game = typeof(Program).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { game, "--screenshot", shot, "--frames", "60", "--data-dir", Path.Combine(work, "data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(psi)!;
        // Both pipes are drained while the game runs, since a child blocked on a full pipe would
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within 90 s of a 60-frame screenshot run");
        }

        // Checked before the screenshot is read, so a crash reports the game's own output instead
        // of a missing file.
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{output.Result}\n{errors.Result}");
        var image = PngImage.Read(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A frame cleared to one colour counts 1 and fails; 17 is the lowest passing count.
        Assert.True(image.DistinctColours() > 16, $"the screenshot holds only {image.DistinctColours()} colours");
    }
}
