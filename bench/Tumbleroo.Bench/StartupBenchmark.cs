using System.Diagnostics;

namespace Tumbleroo.Bench;

/// <summary>
/// Starts the game again and again and times each start from the process's launch to the first
/// frame that takes input (the game says "ready" then and quits). The game measured is the one the
/// README's start command builds, so the figure is what a player waits for after that command's
/// build check. Needs a display (run under xvfb-run).
/// </summary>
public static class StartupBenchmark
{
    public static int Run(int starts)
    {
        var game = FindGame();
        if (game == null)
        {
            Console.Error.WriteLine("startup: the game is not built; run the README's start command (or dotnet build src/Tumbleroo) first");
            return 1;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup: no display; run under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return 1;
        }
        var data = Directory.CreateTempSubdirectory("tumbleroo-startup-");
        try
        {
            Console.WriteLine($"game: {game}");
            // One start first: the disk cache and the system's first loads are not the game's.
            if (Start(game, data.FullName) == null) return 1;
            var times = new List<double>();
            for (int i = 0; i < starts; i++)
            {
                var ms = Start(game, data.FullName);
                if (ms == null) return 1;
                times.Add(ms.Value);
                Console.WriteLine($"start {i + 1}: {ms.Value:0} ms to the first frame that takes input");
            }
            times.Sort();
            Console.WriteLine($"median of {starts}: {times[times.Count / 2]:0} ms (fastest {times[0]:0}, slowest {times[^1]:0})");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Milliseconds from launch to the game's ready line; null (with the reason printed) when it never came.</summary>
    static double? Start(string game, string dataDir)
    {
        var info = new ProcessStartInfo(game.EndsWith(".dll", StringComparison.Ordinal) ? "dotnet" : game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (game.EndsWith(".dll", StringComparison.Ordinal)) info.ArgumentList.Add(game);
        foreach (var a in new[] { "--quit-when-ready", "--data-dir", dataDir, "--size", "1280x720" }) info.ArgumentList.Add(a);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? ready = null;
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (ready == null && line.Contains("ready after", StringComparison.Ordinal)) ready = watch.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        if (ready == null) Console.Error.WriteLine($"startup: the game exited with code {process.ExitCode} without saying it was ready");
        return ready;
    }

    /// <summary>The executable the README's start command builds, found from the repository around the bench.</summary>
    static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var output = Path.Combine(dir.FullName, "src", "Tumbleroo", "bin", "Debug", "net10.0");
            if (!Directory.Exists(output)) continue;
            var host = Path.Combine(output, OperatingSystem.IsWindows() ? "Tumbleroo.exe" : "Tumbleroo");
            if (File.Exists(host)) return host;
            var dll = Path.Combine(output, "Tumbleroo.dll");
            if (File.Exists(dll)) return dll;
        }
        return null;
    }
}
