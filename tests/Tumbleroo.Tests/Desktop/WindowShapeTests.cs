using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Desktop;

/// <summary>
/// Every screen at the four common window shapes: no control the player can press may reach past the
/// window's edge, and a window resized while a screen is open lays out again at once.
/// </summary>
public class WindowShapeTests : GameTest
{
    public static TheoryData<int, int> Shapes => new() { { 1024, 768 }, { 1280, 800 }, { 1280, 720 }, { 2560, 1080 } };

    void Size(int w, int h)
    {
        host.Engine.ScreenWidth = w;
        host.Engine.ScreenHeight = h;
    }

    /// <summary>
    /// Each live button's rectangle inside the window. A button in a scrolling strip counts by the part
    /// its strip's mask shows, and one of a strip whose centre is scrolled out of the window only peeks
    /// in at the edge: a drag brings it in.
    /// </summary>
    void AssertOnScreen(string screen)
    {
        float w = host.Engine.ScreenWidth, h = host.Engine.ScreenHeight;
        var off = new List<string>();
        foreach (var b in EngineObject.FindObjectsOfType<Button>())
        {
            if (!b.isActiveAndEnabled) continue;
            if (Shown(b.transform, b.GetComponent<RectTransform>()!.screenRect) is not RectF r) continue;
            if (InStrip(b.transform) && (r.center.X < 0 || r.center.X > w)) continue;
            if (r.x < -0.5f || r.y < -0.5f || r.xMax > w + 0.5f || r.yMax > h + 0.5f) off.Add($"{b.gameObject.name} {r}");
        }
        Assert.True(off.Count == 0, $"{screen} at {w}x{h}: {string.Join("; ", off)}");
    }

    static RectF? Shown(Transform t, RectF r)
    {
        for (var p = t.parent; p != null; p = p.parent)
        {
            var mask = p.gameObject.GetComponent<RectMask2D>();
            if (mask == null || !mask.isActiveAndEnabled) continue;
            var m = p.gameObject.GetComponent<RectTransform>()!.screenRect;
            float x0 = MathF.Max(r.x, m.x), y0 = MathF.Max(r.y, m.y), x1 = MathF.Min(r.xMax, m.xMax), y1 = MathF.Min(r.yMax, m.yMax);
            if (x1 <= x0 || y1 <= y0) return null;
            r = new RectF(x0, y0, x1 - x0, y1 - y0);
        }
        return r;
    }

    static bool InStrip(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (p.gameObject.GetComponent<ScrollSnap>() != null) return true;
        return false;
    }

    static void Press(string name) => GameObject.Find(name)!.GetComponent<Button>()!.onClick.Invoke();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_menu_screen_keeps_its_controls_on_screen(int w, int h)
    {
        Size(w, h);
        host.Boot("Menu");
        host.Frames(10);
        AssertOnScreen("start panel");
        Press("Settings");
        host.Frames(30);
        AssertOnScreen("settings");
        SettingsDialog.Close();
        Press("PLAY");
        host.Frames(60);
        AssertOnScreen("map selection");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_play_screen_keeps_its_controls_on_screen(int w, int h)
    {
        Size(w, h);
        host.Boot("TEST");
        host.Frames(30);
        AssertOnScreen("pre-run panel");
        Press("btnVehicle");
        host.Frames(60);
        AssertOnScreen("rides tray");
        GUIManager.Instance!.HideSelectVehicle();
        host.Frames(60);
        GUIManager.Instance!.showPause();
        host.Frames(30);
        AssertOnScreen("pause");
        GUIManager.Instance!.hidePause();
        GUIManager.Instance!.OnEndGame();
        host.Frames(90);
        AssertOnScreen("result");
    }

    [Fact]
    public void A_window_resized_with_the_rides_tray_open_lays_it_out_again_at_once()
    {
        host.Boot("TEST");
        host.Frames(30);
        Press("btnVehicle");
        host.Frames(60);
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080), (1280, 800) })
        {
            Size(w, h);
            host.Frame();
            AssertOnScreen("rides tray after a resize");
        }
    }
}
