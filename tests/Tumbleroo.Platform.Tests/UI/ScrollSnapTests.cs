/*
 * Drives a paged list of cards through a headless host, by drag, wheel, tap and direct calls.
 * Carousel builds the list and records its events and the card clicks in two logs, so a test can
 * check both the page reached and the order of what was reported. Input takes effect as frames
 * run, and the tests wait for IsMoving to turn false before they read the settled page.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.UI;
using static Tumbleroo.Platform.Tests.UI.UITestKit;

namespace Tumbleroo.Platform.Tests.UI;

public class ScrollSnapTests
{
    sealed class Carousel
    {
        public readonly ScrollSnap snap;
        public readonly List<string> log = new();
        public readonly List<string> clicks = new();

        public Carousel(int pages)
        {
            var canvas = MakeCanvas("ui");
            var view = Panel(canvas.transform, "view", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
            var content = RectTransform.Create("content", view.transform);
            // The cards all start at the same place; it is the snap component's layout that
            // spreads them, 450 apart for a width of 400, which leaves gaps of 50.
            for (int i = 0; i < pages; i++)
                MakeButton(content.transform, "card" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 260), clicks);
            snap = view.gameObject.AddComponent<ScrollSnap>();
            snap.pageSpacing = 450;
            // Laid out before the listeners are attached, so nothing raised by the first layout
            // can reach the log.
            snap.UpdateLayout();
            snap.selectionStarted.AddListener(() => log.Add("start"));
            snap.pageChanged.AddListener(p => log.Add("page " + p));
            snap.selectionEnded.AddListener(p => log.Add("end " + p));
        }
    }

    [Fact]
    public void A_drag_turns_the_page_snaps_and_does_not_click_the_card_it_began_on()
    {
        using var host = new HeadlessHost();
        var c = new Carousel(3);
        host.Frame();
        host.Input.PointerDown(new Vector2(640, 360));
        host.Frame();
        // Ten steps of 30 take the pointer from 640 to 340. That is 300 to the left, more than
        // half of the 450 between pages but less than a whole one, so page 1 is the nearest.
        for (int i = 1; i <= 10; i++)
        {
            host.Input.MovePointer(new Vector2(640 - i * 30, 360));
            host.Frame();
        }
        host.Input.PointerUp();
        host.Frame();
        // The wait is bounded and its result asserted, so a list that never comes to rest fails
        // here.
        Assert.True(host.RunUntil(() => !c.snap.IsMoving, 120));
        Assert.Equal(1, c.snap.CurrentPage);
        Assert.Empty(c.clicks);
        Assert.Equal(new[] { "start", "page 1", "end 1" }, c.log);
        // Settled exactly on page 1: its card sits in the middle of the view.
        Assert.Equal(640f, c.snap.ChildObjects[1].GetComponent<RectTransform>()!.screenRect.center.X, 1);
    }

    [Fact]
    public void Go_to_screen_clamps_and_the_wheel_pages_one_at_a_time()
    {
        using var host = new HeadlessHost();
        var c = new Carousel(3);
        // With three pages the last index is 2, so 7 ends there. No frame runs before the checks:
        // an immediate move raises its three events within the call.
        c.snap.GoToScreen(7, immediate: true);
        Assert.Equal(2, c.snap.CurrentPage);
        Assert.Equal(new[] { "start", "page 2", "end 2" }, c.log);

        c.log.Clear();
        // The pointer is put over the view first, so the wheel step has the list under it.
        host.Input.MovePointer(new Vector2(640, 360));
        host.Input.Scroll(1);
        host.Frame();
        Assert.True(host.RunUntil(() => !c.snap.IsMoving, 120));
        Assert.Equal(1, c.snap.CurrentPage);
        Assert.Equal(new[] { "start", "page 1", "end 1" }, c.log);

        // A short tap still clicks the card under it.
        Click(host, new Vector2(640, 360));
        // The click list is not cleared in between, so this also shows that the wheel step clicked
        // nothing.
        Assert.Equal(new[] { "card1" }, c.clicks);
    }

    [Fact]
    public void The_target_page_leads_while_the_list_glides_and_is_the_current_one_when_still()
    {
        using var host = new HeadlessHost();
        var c = new Carousel(3);
        host.Frame();
        // Two calls with no frame between them must add up to page 2. Were the second counted from
        // CurrentPage, still 0, the target would stay at 1.
        c.snap.NextScreen();
        c.snap.NextScreen();
        host.Frame();
        Assert.Equal((0, 2), (c.snap.CurrentPage, c.snap.TargetPage));
        Assert.True(host.RunUntil(() => !c.snap.IsMoving, 120));
        Assert.Equal((2, 2), (c.snap.CurrentPage, c.snap.TargetPage));
    }
}
