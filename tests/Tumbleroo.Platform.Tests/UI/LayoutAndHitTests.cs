/*
 * Checks where UI elements end up on screen and which of them a pointer reaches. The layout tests
 * set the screen size on the engine and read screenRect, while the hit tests move the headless
 * host's pointer and collect button names in a list. Layout values are canvas units with y up,
 * whereas screenRect and pointer positions are pixels with y down from the top. Canvases scale
 * from a 1280 × 720 reference, so at that size one unit is one pixel.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.UI;
using static Tumbleroo.Platform.Tests.UI.UITestKit;

namespace Tumbleroo.Platform.Tests.UI;

public class LayoutAndHitTests
{
    /// <summary>
    /// Compares to two decimal places, because scaling leaves float noise that exact equality would
    /// reject.
    /// </summary>
    static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    [Theory]
    // Same aspect: everything scales by 1.5.
    [InlineData(1280, 720, 1060, 20, 200, 100)]
    [InlineData(1920, 1080, 1590, 30, 300, 150)]
    // Taller window: the canvas expands, the scale is the width's (the smaller ratio), the corner stays the corner.
    [InlineData(1280, 960, 1060, 20, 200, 100)]
    // Wider window: the height's ratio.
    [InlineData(2520, 1080, 2520 - 220 * 1.5f, 30, 300, 150)]
    public void An_element_anchored_to_the_top_right_corner_keeps_its_margin_at_any_window_size(int w, int h, float x, float y, float width, float height)
    {
        using var host = new HeadlessHost();
        host.Engine.ScreenWidth = w;
        host.Engine.ScreenHeight = h;
        var canvas = MakeCanvas("ui");
        // The panel hangs by its own top right corner, so at 1280 wide its left edge is 1280 - 20
        // - 200 = 1060. At 2520 × 1080 the ratios are 1.97 and 1.5; the smaller one applies,
        // giving 2520 - 220 × 1.5 = 2190.
        var corner = Panel(canvas.transform, "corner", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
        AssertRect(new RectF(x, y, width, height), corner.screenRect);
    }

    [Fact]
    public void Stretched_children_nest_margins_and_follow_scale_and_the_transform_offset()
    {
        using var host = new HeadlessHost();
        host.Engine.ScreenWidth = 1920;
        host.Engine.ScreenHeight = 1080;
        var canvas = MakeCanvas("ui");
        var frame = RectTransform.Create("frame", canvas.transform);
        frame.Stretch(left: 40, bottom: 40, right: 40, top: 40);
        var bar = RectTransform.Create("bar", frame.transform);
        // Anchors on the two top corners tie the bar's width to the frame, and the 0 in sizeDelta
        // adds nothing to it. Both anchors have the same y, so 80 is the bar's full height, and
        // the pivot on the top edge makes it hang down from there.
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(0.5f, 1);
        bar.sizeDelta = new Vector2(0, 80);
        // 40 canvas units = 60 px at 1.5.
        AssertRect(new RectF(60, 60, 1800, 120), bar.screenRect);

        // The offset is in canvas units with y up: 10 right and 10 down are 15 px each at scale
        // 1.5, which moves the corner from 60 to 75.
        bar.transform.localPosition = new Vector3(10, -10, 0);
        AssertRect(new RectF(75, 75, 1800, 120), bar.screenRect);

        // Scale acts about the pivot (top centre).
        bar.transform.localPosition = Vector3.Zero;
        bar.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // The pivot stays at x = 60 + 900 = 960, so the halved width of 900 starts at 960 - 450 =
        // 510, and the top edge remains at 60.
        AssertRect(new RectF(510, 60, 900, 60), bar.screenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Clicks_land_on_the_scaled_rect_and_nowhere_else(int w, int h)
    {
        using var host = new HeadlessHost();
        host.Engine.ScreenWidth = w;
        host.Engine.ScreenHeight = h;
        var canvas = MakeCanvas("ui");
        var clicks = new List<string>();
        // Bottom left, 100 × 50 at (30, 30) canvas units.
        MakeButton(canvas.transform, "ok", Vector2.Zero, new Vector2(30, 30), new Vector2(100, 50), clicks);
        host.Frame();
        // Both window sizes have the reference aspect, so one factor serves both axes. The button
        // spans 30 to 130 across and 30 to 80 up from the bottom: the click at (129, 31) is just
        // inside, 131 is past its right edge and 81 is above it.
        float k = w / 1280f;
        Click(host, new Vector2(129 * k, h - 31 * k));
        Assert.Equal(new[] { "ok" }, clicks);
        Click(host, new Vector2(131 * k, h - 31 * k));
        Click(host, new Vector2(80 * k, h - 81 * k));
        Assert.Single(clicks);
    }

    [Fact]
    public void A_rotated_element_is_hit_inside_its_turned_rect_only()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas("ui");
        var clicks = new List<string>();
        var b = MakeButton(canvas.transform, "bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40), clicks);
        // Turned by 90 degrees about the screen centre, the 400 × 40 bar stands upright, 40 wide
        // and 400 high.
        b.transform.localRotationZ = 90;
        host.Frame();
        // 150 px above the centre is inside the turned bar, which reaches 200, but outside the
        // unturned one, which reaches 20. The click 150 px to the right is the reverse, so a test
        // against the unturned rect would accept the wrong one; both give a single entry, so the
        // list alone does not tell them apart.
        Click(host, new Vector2(640, 360 - 150));
        Click(host, new Vector2(640 + 150, 360));
        Assert.Equal(new[] { "bar" }, clicks);
    }

    [Fact]
    public void A_press_reaches_only_the_topmost_canvas_and_stops_there()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var low = MakeCanvas("low", sortingOrder: 1);
        var high = MakeCanvas("high", sortingOrder: 5);
        MakeButton(low.transform, "under", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), clicks);
        MakeButton(high.transform, "over", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), clicks);
        host.Frame();

        Click(host, new Vector2(640, 360));
        // 120 px from the centre is outside the upper button, which reaches 50, and inside the
        // lower one, which reaches 150. The upper canvas lets a press through where it has nothing
        // to hit.
        Click(host, new Vector2(640 + 120, 360));
        Assert.Equal(new[] { "over", "under" }, clicks);

        // A plain image on the upper canvas blocks what lies beneath, like a dialog's dimmer.
        clicks.Clear();
        var dim = RectTransform.Create("dim", high.transform);
        dim.Stretch();
        // As first sibling the image is drawn beneath the "over" button, which therefore stays on
        // top of it.
        dim.transform.SetAsFirstSibling();
        dim.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
        Click(host, new Vector2(640 + 120, 360));
        Assert.Empty(clicks);

        // Reordering the canvases changes who is on top.
        high.sortingOrder = 0;
        // Order 0 is below the other canvas's 1, so the dimmer and its button now lie underneath
        // and no longer block the press.
        Click(host, new Vector2(640, 360));
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void Within_a_canvas_the_last_drawn_element_wins_and_groups_can_switch_controls_off()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = MakeCanvas("ui");
        MakeButton(canvas.transform, "first", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), clicks);
        // Both buttons fill the same rectangle, so sibling order alone decides: the later child is
        // drawn last and takes the press.
        var second = MakeButton(canvas.transform, "second", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), clicks);
        host.Frame();
        Click(host, new Vector2(640, 360));
        Assert.Equal(new[] { "second" }, clicks);

        var group = second.gameObject.AddComponent<CanvasGroup>();
        // This silences the button but leaves it in the way: the press still stops there, so
        // "first" gets no click either.
        group.interactable = false;
        Click(host, new Vector2(640, 360));
        Assert.Single(clicks);

        // Now the press passes through the group's button and reaches the one beneath.
        group.blocksRaycasts = false;
        Click(host, new Vector2(640, 360));
        Assert.Equal(new[] { "second", "first" }, clicks);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_does_not_click_and_the_press_tints_it()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = MakeCanvas("ui");
        var b = MakeButton(canvas.transform, "ok", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100), clicks);
        // Without a fade the tint reaches its target at once, so the colour can be compared
        // exactly after a single frame.
        b.fadeDuration = 0;
        host.Frame();
        host.Input.PointerDown(new Vector2(640, 360));
        host.Frame();
        Assert.Equal(b.pressedColor, b.targetGraphic!.stateTint);
        // The pointer leaves while still held down, and (10, 10) lies outside the button. The
        // release there must not count as a click, but it still has to end the pressed tint.
        host.Input.MovePointer(new Vector2(10, 10));
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
        Assert.Empty(clicks);
        Assert.Equal(b.normalColor, b.targetGraphic.stateTint);
    }

    [Fact]
    public void Pointer_down_and_up_reach_hold_controls_through_an_event_trigger()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas("ui");
        var rt = Panel(canvas.transform, "launch", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var trigger = rt.gameObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        trigger.pointerDown.AddListener(_ => log.Add("down"));
        trigger.pointerUp.AddListener(_ => log.Add("up"));
        host.Frame();
        host.Input.PointerDown(new Vector2(640, 360));
        // Holding for three frames must give one down event, not one for each frame.
        host.Frames(3);
        Assert.Equal(new[] { "down" }, log);
        // The release takes no position of its own; the pointer has not moved, so it happens over
        // the same element.
        host.Input.PointerUp();
        host.Frame();
        Assert.Equal(new[] { "down", "up" }, log);
    }
}
