/*
 * Plays the game by script and prints the process's memory at fixed points of each round. RunBoth
 * starts one child process per kind and waits for it; Run plays a Tour in a window or headless
 * host. Tour.Install places a TourStep component that outlives scene loads, and its LateUpdate
 * calls Tour.Step, a state machine driven by the clock and the active scene. The tour ends by
 * setting Finished or Stuck and asking the engine to quit, after which Summary compares the menu
 * readings.
 */
using System.Diagnostics;
using System.Globalization;
using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Shop;
using Tumbleroo.Sim;
using Tumbleroo.UI;

namespace Tumbleroo.Bench;

/// <summary>
/// The game as a player meets it, weighed: the menu fifteen seconds after start, then ten rounds of
/// menu → play → result → menu on the first map, with resident memory, the GC heap and what the GC
/// holds committed printed at each point. Run once in a real window and once headless, each in a
/// fresh process so the figures are the game's own.
/// </summary>
public static class MemoryTour
{
    public const int Cycles = 10;

    /// <summary>Runs both kinds in child processes; the window one needs a display (xvfb-run).</summary>
    public static int RunBoth()
    {
        // Holds the larger exit code, so a window run that returns 1 still shows after a headless
        // run that returns 0.
        int status = 0;
        foreach (var kind in new[] { "window", "headless" })
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
            foreach (var a in Environment.GetCommandLineArgs().Skip(1).Take(Environment.ProcessPath!.EndsWith("dotnet") ? 1 : 0)) start.ArgumentList.Add(a);
            start.ArgumentList.Add("memory");
            start.ArgumentList.Add(kind);
            using var child = Process.Start(start)!;
            child.WaitForExit();
            status = Math.Max(status, child.ExitCode);
        }
        return status;
    }

    public static int Run(bool window)
    {
        // A new, empty data folder for each run, so nothing saved by an earlier run shifts the
        // figures; the finally block deletes it even when the tour fails.
        var data = Directory.CreateTempSubdirectory("tumbleroo-memory-");
        try
        {
            Console.WriteLine(window ? "in a 1280x720 window" : "headless");
            Console.WriteLine("point            seconds   resident MB   GC heap MB   GC committed MB");
            var tour = new Tour();
            if (!window) return Headless(tour, data.FullName);
            if (!WindowHost.DisplayAvailable())
            {
                Console.Error.WriteLine("the window run needs a display: run under xvfb-run -s \"-screen 0 1280x720x24\"");
                return 1;
            }
            var host = Tumbleroo.Program.CreateHost(new WindowOptions { DataDir = data.FullName, Width = 1280, Height = 720 });
            int exit = host.Run(tour.Install, GameContent.FirstScene);
            tour.Summary();
            // A failing host's own code comes first. A host that ended normally still gives 1 if
            // the tour was cut short, as when it stalled.
            return exit != 0 ? exit : tour.Finished ? 0 : 1;
        }
        finally
        {
            data.Delete(true);
        }
    }

    /// <summary>
    /// Pumps the frames itself, one at a time. The loop has to test Stuck as well, because a
    /// stalled tour does not set Finished.
    /// </summary>
    static int Headless(Tour tour, string data)
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f, dataFolder: data);
        tour.Install(host.Engine);
        host.Boot(GameContent.FirstScene);
        while (!tour.Finished && !tour.Stuck) host.Frame();
        tour.Summary();
        return tour.Finished ? 0 : 1;
    }

    /// <summary>What the process holds now: resident pages, the managed heap, and what the GC keeps committed.</summary>
    static void Print(string point, double seconds) =>
        Console.WriteLine($"{point,-16} {seconds,7:0.0} {Resident() / 1e6,13:0.0} {GC.GetTotalMemory(false) / 1e6,12:0.0} {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6,17:0.0}");

    /// <summary>
    /// Reads the VmRSS line of Linux's /proc, whose second field is in units of 1024 bytes: a field
    /// of 204800 gives 209,715,200 bytes, printed as 209.7 MB because Print divides by a million.
    /// Gives 0 if the line is absent.
    /// </summary>
    static long Resident()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    /// <summary>The scripted player: one step a frame, timed on the game's real-time clock.</summary>
    public sealed class Tour
    {
        /// <summary>
        /// In seconds: the wait at the first menu, the pause before later readings, how long the
        /// press is held, and the longest a watched phase may last.
        /// </summary>
        const float MenuWait = 15f, Settle = 2f, Hold = 1f, RunLimit = 90f;

        enum Phase { Menu, Choosing, Playing, Aiming, Crashing, Leaving }

        Phase phase;
        /// <summary>
        /// Clock reading when the current phase began. It starts at 0, so the first menu's wait
        /// counts from the clock's zero, not from when the menu appeared.
        /// </summary>
        float since;
        /// <summary>
        /// Rounds completed, raised only once the menu is back.
        /// </summary>
        int cycle;
        /// <summary>
        /// Resident bytes at the menu after each round. The reading before the first round is left
        /// out, so growth is measured between menus that both follow a round.
        /// </summary>
        readonly List<long> menus = new();

        public bool Finished { get; private set; }

        /// <summary>The game's content, and the player riding along across scene loads.</summary>
        public void Install(Engine engine)
        {
            GameContent.Install(engine);
            var player = new GameObject("MemoryTour");
            player.AddComponent<TourStep>().tour = this;
            // Without this the first scene load would destroy the player and the steps would stop.
            EngineObject.DontDestroyOnLoad(player);
        }
        public bool Stuck { get; private set; }

        /// <summary>
        /// Each call either returns to wait or acts and moves on through Next, so at most one phase
        /// change happens in a frame.
        /// </summary>
        public void Step(Engine engine)
        {
            float now = Time.realtimeSinceStartup;
            string scene = engine.Scenes.ActiveScene.name;
            switch (phase)
            {
                case Phase.Menu:
                    if (scene != "Menu" || now - since < (cycle == 0 ? MenuWait : Settle)) return;
                    Print(cycle == 0 ? "menu at 15 s" : $"menu {cycle}", now);
                    if (cycle > 0) menus.Add(Resident());
                    // Tested after the reading is taken, so ten rounds give eleven menu lines, and
                    // the tour quits before starting another round.
                    if (cycle == Cycles)
                    {
                        Finished = true;
                        engine.RequestQuit();
                        return;
                    }
                    StartManager.Instance!.clickPlay();
                    SelectMapManager.Instance!.btnsChooseMap[0].clickChooseMap();
                    Next(Phase.Choosing, now);
                    break;
                case Phase.Choosing:
                    if (scene == "TEST") Next(Phase.Playing, now);
                    else Watch(now, engine);
                    break;
                case Phase.Playing:
                    if (now - since < Settle) return;
                    Print($"play {cycle + 1}", now);
                    // Press and release sit in separate phases so that frames run between them for
                    // at least Hold seconds.
                    PlayerControlManager.Instance!.OnStartPress();
                    Next(Phase.Aiming, now);
                    break;
                case Phase.Aiming:
                    if (now - since < Hold) return;
                    PlayerControlManager.Instance!.OnFinishPress();
                    Next(Phase.Crashing, now);
                    break;
                case Phase.Crashing:
                    // Comparing with true makes a missing manager or panel count as no result yet,
                    // so the phase goes on waiting.
                    if (GUIManager.Instance?.scoreEndGame?.gameObject.activeSelf != true) { Watch(now, engine); return; }
                    Print($"result {cycle + 1}", now);
                    GUIManager.Instance.ClickToMenu();
                    Next(Phase.Leaving, now);
                    break;
                case Phase.Leaving:
                    if (scene != "Menu") { Watch(now, engine); return; }
                    cycle++;
                    Next(Phase.Menu, now);
                    break;
            }
        }

        /// <summary>
        /// Restarts the clock along with the phase; the waits and the stall limit are both measured
        /// from here.
        /// </summary>
        void Next(Phase p, float now) => (phase, since) = (p, now);

        /// <summary>
        /// Called on frames where a phase is still waiting for the game. Past RunLimit it sets
        /// Stuck, which ends the headless loop, and requests a quit, which is what ends a window
        /// run.
        /// </summary>
        void Watch(float now, Engine engine)
        {
            if (now - since < RunLimit) return;
            Console.Error.WriteLine($"the tour stalled in {phase} of round {cycle + 1}");
            Stuck = true;
            engine.RequestQuit();
        }


        public void Summary()
        {
            // One reading shows no growth and would make the divisor below zero.
            if (menus.Count < 2) return;
            // Growth is shared over the gaps between readings: ten readings from 200 MB to 218 MB
            // span nine gaps, so 2.00 MB a round.
            Console.WriteLine($"menu after round 1: {menus[0] / 1e6:0.0} MB, after round {menus.Count}: {menus[^1] / 1e6:0.0} MB, {(menus[^1] - menus[0]) / 1e6 / (menus.Count - 1):0.00} MB a round");
        }
    }
}

/// <summary>Carries the tour through the window host's frames, across scene loads.</summary>
sealed class TourStep : MonoBehaviour
{
    /// <summary>
    /// Null until Install assigns it just after adding the component, hence the null check in
    /// LateUpdate.
    /// </summary>
    public MemoryTour.Tour? tour;

    protected internal override void LateUpdate() => tour?.Step(Engine.Current);
}
