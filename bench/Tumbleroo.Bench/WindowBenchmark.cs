using System.Globalization;
using Tumbleroo.Content;
using Tumbleroo.Content.Art;
using Tumbleroo.Content.Scenes;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Bench;

/// <summary>
/// A real window at 1920x1080 (the display's size under xvfb-run), frames as fast as they come:
/// the menu, a crash and the play screen each for a number of frames after a second's warm-up, with
/// the median and 99th-percentile time of a frame's work (update, drawing and the hand-over to the
/// screen). Settings as a player has them by default; MSAA and the render scale can be given.
/// </summary>
public static class WindowBenchmark
{
    const int WarmFrames = 60;
    static readonly (string label, string scene)[] Scenes = { ("menu", GameContent.FirstScene), ("crash", StickmanShowcaseScene.Crash), ("play screen", "TEST") };

    public static int Run(int frames, bool msaa = false, float renderScale = 1f)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("window: no display; run under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return 1;
        }
        Console.WriteLine($"1920x1080, msaa {(msaa ? "on" : "off")}, render scale {renderScale:0.##}; {frames} frames after {WarmFrames}");
        Console.WriteLine("scene          median ms   p99 ms   fps at median");
        for (int i = 0; i < Scenes.Length; i++)
        {
            // A window a process: the windowing library does not open a third window in one process.
            var info = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { typeof(WindowBenchmark).Assembly.Location, SceneMode, i.ToString(CultureInfo.InvariantCulture),
                         frames.ToString(CultureInfo.InvariantCulture), msaa ? "msaa" : "-", renderScale.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(a);
            using var child = System.Diagnostics.Process.Start(info)!;
            string? result = null, line;
            while ((line = child.StandardOutput.ReadLine()) != null)
                if (line.StartsWith("RESULT ", StringComparison.Ordinal)) result = line;
            child.WaitForExit();
            var parts = result?.Split(' ');
            if (parts is not { Length: 3 })
            {
                Console.Error.WriteLine($"window: the {Scenes[i].label} gave no figures (exit {child.ExitCode})");
                return 1;
            }
            double median = double.Parse(parts[1], CultureInfo.InvariantCulture), p99 = double.Parse(parts[2], CultureInfo.InvariantCulture);
            Console.WriteLine($"{Scenes[i].label,-14} {median,9:0.0} {p99,8:0.0} {1000 / median,14:0}");
        }
        return 0;
    }

    public const string SceneMode = "window-scene";

    /// <summary>One scene in this process's window; prints "RESULT median p99" in milliseconds.</summary>
    public static int RunScene(string[] args)
    {
        int index = int.Parse(args[1], CultureInfo.InvariantCulture), frames = int.Parse(args[2], CultureInfo.InvariantCulture);
        bool msaa = args[3] == "msaa";
        float scale = float.Parse(args[4], CultureInfo.InvariantCulture);
        var data = Directory.CreateTempSubdirectory("tumbleroo-window-");
        try
        {
            var times = new List<double>(frames + WarmFrames);
            var options = new WindowOptions { Width = 1920, Height = 1080, DataDir = data.FullName, Scene = Scenes[index].scene, Msaa = msaa, RenderScale = scale };
            var host = new WindowHost(options) { StartScreen = new StartScreen(), Warmup = StartWarmup.Run, Uncapped = true, StopAfter = frames + WarmFrames };
            host.FrameTimed += s => times.Add(s * 1000);
            int exit = host.Run(GameContent.Install, GameContent.FirstScene);
            if (exit != 0 || times.Count < frames + WarmFrames) return 1;
            var measured = times.Skip(WarmFrames).OrderBy(t => t).ToArray();
            double median = measured[measured.Length / 2], p99 = measured[(int)Math.Ceiling(0.99 * measured.Length) - 1];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT {median:0.###} {p99:0.###}"));
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
