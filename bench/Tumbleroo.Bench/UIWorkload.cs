using System.Numerics;
using Tumbleroo.Content;
using Tumbleroo.Content.UI;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.UI;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Bench;

/// <summary>
/// The UI at steady state: the menu's map selection open (cards, rays turning, padlocks rattling)
/// under the home dialog, the pointer sweeping across the screen and pressing now and then, and every
/// canvas drawn each frame through a counting renderer.
/// </summary>
public sealed class UIWorkload : IDisposable
{
    readonly HeadlessHost host;
    readonly CountingGraphics graphics = new();
    int frame;

    public UIWorkload()
    {
        host = new HeadlessHost(frameDelta: 1f / 60f);
        GameContent.Install(host.Engine);
        // Coins enough that every padlock rattles.
        PlayerPrefs.SetInt("FIRSTTIME", 1);
        PlayerPrefs.SetInt("COIN", 1_000_000);
        host.Boot("Menu");
        MenuDemo.Stop();
        host.Frame();
        StartManager.Instance!.clickPlay();
        UIHome.Show();
    }

    public int DrawsPerFrame { get; private set; }
    public int Canvases => host.Engine.UI.CanvasCount;

    public void Frame()
    {
        frame++;
        float t = frame / 60f;
        var at = new Vector2(640 + MathF.Sin(t * 1.3f) * 600, 360 + MathF.Cos(t * 0.7f) * 330);
        // Press over the veil: it stops the pointer, so nothing opens or closes.
        if (frame % 30 == 0) host.Input.PointerDown(new Vector2(8, 8));
        else if (frame % 30 == 5) host.Input.PointerUp();
        else host.Input.MovePointer(at);
        host.Frame();
        graphics.draws = 0;
        host.Engine.Rendering.Draw(graphics, null);
        DrawsPerFrame = graphics.draws;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Dispose() => host.Dispose();
}
