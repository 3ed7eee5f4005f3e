/*
 * Checks that a collider marked as a zone behaves for its watcher just like an ordinary trigger,
 * while bodies that do not watch zones hear nothing. Drop runs the same scene either way and
 * returns the logs of the ball, the zone and a bystander. The tests then compare a trigger run
 * with a zone run line by line, and frame numbers in the lines make a message that is early or
 * late count as a difference.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Timing;
using static Tumbleroo.Platform.Tests.Physics.PhysicsScene;

namespace Tumbleroo.Platform.Tests.Physics;

public class ZoneTests
{
    /// <summary>A ball dropped through a slanted polygon trigger, every message written down with its frame.</summary>
    static (List<string> ball, List<string> zone, List<string> bystander) Drop(bool asZone, int switchOffAt = -1)
    {
        using var host = new HeadlessHost(Dt);
        var zoneGo = new GameObject("zone");
        var poly = zoneGo.AddComponent<PolygonCollider2D>();
        poly.pathCount = 2;
        // The two pieces meet along x = 0. The ball's left edge is at 0.2 - 0.2 = 0, right on that
        // seam, while the bystander falls through the left piece only.
        poly.SetPath(0, new[] { new Vector2(-1, 0), new Vector2(0, 0.3f), new Vector2(0, 0.9f), new Vector2(-1, 0.6f) });
        poly.SetPath(1, new[] { new Vector2(0, 0.3f), new Vector2(1, 0), new Vector2(1, 0.6f), new Vector2(0, 0.9f) });
        poly.isTrigger = true;
        poly.isZone = asZone;
        var zoneLog = zoneGo.AddComponent<FrameLog>();
        var ball = Ball(new Vector2(0.2f, 2f), radius: 0.2f);
        ball.gameObject.name = "ball";
        // Only this ball watches zones; the bystander is left without the flag on purpose.
        ball.GetComponent<CircleCollider2D>()!.watchesZones = true;
        var ballLog = ball.gameObject.AddComponent<FrameLog>();
        var other = Ball(new Vector2(-0.4f, 2f), radius: 0.2f);
        other.gameObject.name = "other";
        var otherLog = other.gameObject.AddComponent<FrameLog>();
        for (int f = 0; f < 60; f++)
        {
            // Switched off before the frame runs, so that frame's step is already without the
            // zone. The default of -1 matches no frame.
            if (f == switchOffAt) zoneGo.SetActive(false);
            host.Frame();
        }
        return (ballLog.lines, zoneLog.lines, otherLog.lines);
    }

    [Fact]
    public void A_zone_sends_its_watcher_the_messages_a_trigger_would_at_the_same_frames_and_nothing_to_others()
    {
        var sensor = Drop(asZone: false);
        var zone = Drop(asZone: true);

        // Makes sure the ball did cross the trigger, as two empty logs would be equal too.
        Assert.Contains(sensor.ball, l => l.Contains("stay"));
        Assert.Equal(sensor.ball, zone.ball);
        // An ordinary trigger also logs the bystander, so those lines are filtered out before
        // comparing.
        Assert.Equal(sensor.zone.Where(l => l.EndsWith(" ball")), zone.zone);
        Assert.NotEmpty(sensor.bystander);
        Assert.Empty(zone.bystander);
    }

    [Fact]
    public void A_zone_switched_off_while_touched_sends_its_watcher_an_exit()
    {
        var sensor = Drop(asZone: false);
        // The frame number is the first word of a line. Switching off just after the first stay
        // catches the ball still inside, since crossing takes several more frames.
        int inside = int.Parse(sensor.ball.First(l => l.Contains("stay")).Split(' ')[0]);
        var zone = Drop(asZone: true, switchOffAt: inside + 1);

        // Cuts off the frame number, leaving the message text; the last line must be the exit, and
        // the only one.
        Assert.StartsWith("trigger exit", zone.ball.Last()[(zone.ball.Last().IndexOf(' ') + 1)..]);
        Assert.Single(zone.ball, l => l.Contains("exit"));
    }
}

/// <summary>Every trigger message with the frame it came in.</summary>
sealed class FrameLog : MonoBehaviour
{
    public readonly List<string> lines = new();
    /// <summary>
    /// Unlike ContactLog, stays are not collapsed here, because the comparison needs each one with
    /// its frame.
    /// </summary>
    string Now => Time.frameCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    protected internal override void OnTriggerEnter2D(Collider2D other) => lines.Add($"{Now} trigger enter {other.gameObject.name}");
    protected internal override void OnTriggerStay2D(Collider2D other) => lines.Add($"{Now} trigger stay {other.gameObject.name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => lines.Add($"{Now} trigger exit {other.gameObject.name}");
}
