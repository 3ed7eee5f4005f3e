using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Tests;

/// <summary>
/// A headless game with its content installed. Game-wide values and singletons belong to the host's
/// engine, so every test starts from the game's start-up values.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost host;

    protected GameTest(float frameDelta = 1f / 60f, string? dataFolder = null, Action<EngineBuilder>? configure = null)
    {
        host = new HeadlessHost(frameDelta, dataFolder, configure: configure);
        GameContent.Install(host.Engine);
        if (!WithRewards) Support.RewardsAside.Seed();
        Debug.ClearRecent();
    }

    /// <summary>The daily gift and the free wheel turn are left as on a fresh store.</summary>
    protected virtual bool WithRewards => false;

    public virtual void Dispose()
    {
        host.Dispose();
    }

    /// <summary>A fresh data folder under the temp folder, for a test that reads its files back.</summary>
    protected static string TempFolder(string tag) => Path.Combine(Path.GetTempPath(), $"tumbleroo-{tag}-{Guid.NewGuid():N}");

    /// <summary>The data folder the host writes to.</summary>
    protected string DataFolder => Path.GetDirectoryName(host.Engine.Prefs.FilePath)!;

    /// <summary>
    /// The game's workers (the games database, the events file) may still be closing their files as a
    /// test ends; a folder that will not go at once is left to the system's temp cleaning.
    /// </summary>
    protected static void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    protected static int Errors(string text) => Debug.Recent.Count(e => e.Level == LogLevel.Error && e.Message == text);
}
