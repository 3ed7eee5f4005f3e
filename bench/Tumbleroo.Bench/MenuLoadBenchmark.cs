using System.Diagnostics;
using System.Globalization;
using Tumbleroo.Content;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Bench;

/// <summary>
/// The frame that goes back to the menu from a game started in the play scene: the first such load
/// builds the menu for the first time in the process (its code unrun, its art unmade), the second one
/// is the steady figure. Each round is a fresh process, so every first load is a real first; headless,
/// or in a 1280x720 window (under xvfb-run) where the frame also draws and uploads the menu.
/// </summary>
public static class MenuLoadBenchmark
{
    public const string ChildMode = "menuload-child";

    public static int Run(int rounds, bool window)
    {
        if (window && !WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("menuload: no display; run under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return 1;
        }
        // Per round: the first load's frame and the menu's first frame after it, then the same for the second load.
        var figures = new List<double[]>();
        for (int i = 0; i < rounds; i++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            // Under the dotnet launcher the first argument is the bench's own assembly.
            if (Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal)) start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
            start.ArgumentList.Add(ChildMode);
            if (window) start.ArgumentList.Add("window");
            using var child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            // The game's log goes to the same stream; the figures are the last line.
            var parts = output.Trim().Split('\n')[^1].Split(' ');
            if (child.ExitCode != 0 || parts.Length != 4)
            {
                Console.Error.WriteLine($"menuload: round {i + 1} failed: {output}");
                return 1;
            }
            var f = parts.Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            figures.Add(f);
            Console.WriteLine($"round {i + 1}: first load {f[0]:0.0} ms, then {f[1]:0.0} ms; second load {f[2]:0.0} ms, then {f[3]:0.0} ms");
        }
        double Median(int k) => figures.Select(f => f[k]).OrderBy(v => v).ElementAt(rounds / 2);
        Console.WriteLine($"median of {rounds} ({(window ? "1280x720 window" : "headless")}): first load {Median(0):0.0} ms, then {Median(1):0.0} ms; second load {Median(2):0.0} ms, then {Median(3):0.0} ms");
        return 0;
    }

    /// <summary>Starts in the play scene, plays two seconds, goes to the menu, and back and again; prints both load frames' ms.</summary>
    public static int Child(bool window)
    {
        var data = Directory.CreateTempSubdirectory("tumbleroo-menuload-");
        try
        {
            if (window) return InWindow(data.FullName);
            using var host = new HeadlessHost(frameDelta: 1f / 60f, dataFolder: data.FullName);
            GameContent.Install(host.Engine);
            host.Boot("TEST");
            host.Frames(120);
            var (firstLoad, firstAfter) = LoadMenu(host);
            host.Frames(120);
            host.Engine.Scenes.Load("TEST");
            host.Frame();
            host.Frames(120);
            var (secondLoad, secondAfter) = LoadMenu(host);
            Console.WriteLine(FormattableString.Invariant($"{firstLoad:0.00} {firstAfter:0.00} {secondLoad:0.00} {secondAfter:0.00}"));
            return 0;
        }
        finally
        {
            data.Delete(true);
        }
    }

    /// <summary>Frames counted from the first: when to ask for which scene.</summary>
    static readonly (int frame, string scene)[] Trips = { (120, "Menu"), (240, "TEST"), (360, "Menu") };

    static int InWindow(string data)
    {
        var times = new List<double>();
        var options = new WindowOptions { Width = 1280, Height = 720, DataDir = data, Scene = "TEST" };
        Tumbleroo.Content.Art.StartWarmup.Early();
        var host = new WindowHost(options) { StartScreen = new Tumbleroo.Content.Scenes.StartScreen(), Warmup = Tumbleroo.Content.Art.StartWarmup.Run, Uncapped = true, StopAfter = Trips[^1].frame + 10 };
        host.FrameTimed += s =>
        {
            times.Add(s * 1000);
            foreach (var (frame, scene) in Trips)
                if (times.Count == frame) Platform.Scenes.SceneManager.LoadScene(scene);
        };
        int exit = host.Run(GameContent.Install, GameContent.FirstScene);
        if (exit != 0 || times.Count < Trips[^1].frame + 10) return 1;
        // The load is done at the end of the frame after the one that asked for it.
        int first = Trips[0].frame, second = Trips[2].frame;
        Console.WriteLine(FormattableString.Invariant($"{times[first]:0.00} {times[first + 1]:0.00} {times[second]:0.00} {times[second + 1]:0.00}"));
        return 0;
    }

    /// <summary>The frame that loads the menu (at its end) and the menu's first frame.</summary>
    static (double load, double after) LoadMenu(HeadlessHost host)
    {
        host.Engine.Scenes.Load("Menu");
        var watch = Stopwatch.StartNew();
        host.Frame();
        double load = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Frame();
        return (load, watch.Elapsed.TotalMilliseconds);
    }
}
