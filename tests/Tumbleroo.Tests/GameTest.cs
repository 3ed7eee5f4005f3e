using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Tests;

/// <summary>
/// A headless game with its content installed. The process-wide flags outlive a host, so every test
/// starts and ends with them at their start-up values; singletons of a disposed host are dead and
/// are replaced on first use.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost host;

    protected GameTest(float frameDelta = 1f / 60f, string? dataFolder = null)
    {
        ResetStatics();
        host = new HeadlessHost(frameDelta, dataFolder);
        GameContent.Install(host.Engine);
        Debug.ClearRecent();
    }

    public virtual void Dispose()
    {
        host.Dispose();
        ResetStatics();
    }

    protected internal static void ResetStatics()
    {
        BadLogic.nameMap = 0;
        BadLogic.playing = false;
        BadLogic.pause = false;
        BadLogic.powerEject = 4000f;
        Screen.sleepTimeout = -2;
        Tumbleroo.Data.CoinManager.coin = 0;
    }

    protected static int Errors(string text) => Debug.Recent.Count(e => e.Level == LogLevel.Error && e.Message == text);
}
