using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim;
using Tumbleroo.UI;

namespace Tumbleroo.Bench;

/// <summary>
/// Whole runs in the play scene on map 0, over and over: the gauge held for a second, the launch,
/// the crash down to rest, the result screen for a second, play again. Frames are counted by phase,
/// so the figures say where the time goes: aiming, the crash, or the frozen result. Every frame is
/// drawn, world and screen, through a renderer that only counts.
/// </summary>
public sealed class PlayWorkload : IDisposable
{
    const int HoldFrames = 60, ResultFrames = 60;

    readonly HeadlessHost host;
    readonly CountingGraphics graphics = new();
    int phaseFrames;

    public PlayWorkload()
    {
        host = new HeadlessHost(frameDelta: 1f / 60f);
        GameContent.Install(host.Engine);
        host.Boot("TEST");
        host.Frames(30);
    }

    public int Runs { get; private set; }
    public int AimFrames { get; private set; }
    public int CrashFrames { get; private set; }
    public int FrozenFrames { get; private set; }
    public int DrawsPerFrame { get; private set; }

    public void Frame()
    {
        var control = PlayerControlManager.Instance!;
        var screen = GUIManager.Instance!;
        if (screen.scoreEndGame!.gameObject.activeSelf)
        {
            FrozenFrames++;
            if (++phaseFrames >= ResultFrames) PlayAgain(screen);
        }
        else if (control.pressing)
        {
            AimFrames++;
            if (++phaseFrames >= HoldFrames)
            {
                phaseFrames = 0;
                control.OnFinishPress();
            }
        }
        else if (BadLogic.playing) CrashFrames++;
        else
        {
            phaseFrames = 0;
            control.OnStartPress();
        }
        host.Frame();
        graphics.draws = 0;
        host.Engine.Rendering.Draw(graphics, Camera.main?.View);
        DrawsPerFrame = graphics.draws;
    }

    void PlayAgain(GUIManager screen)
    {
        phaseFrames = 0;
        Runs++;
        screen.ClickAgain();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Dispose() => host.Dispose();
}
