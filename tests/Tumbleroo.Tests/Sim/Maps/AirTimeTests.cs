using System.Numerics;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Maps;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;
using Xunit.Abstractions;

namespace Tumbleroo.Tests.Sim.Maps;

/// <summary>Air time on the real maps: a body dropped onto the flat ground by its start is in the air for as long as it falls, and not while it lies.</summary>
public sealed class AirTimeTests : GameTest
{
    readonly ITestOutputHelper output;
    public AirTimeTests(ITestOutputHelper output) => this.output = output;

    static PlayerControlManager Control => PlayerControlManager.Instance!;

    /// <summary>Lifts every part of the body by the same offset, still, and answers how long it then falls and how much air time that scored.</summary>
    (float fell, float counted) Drop(PlayerMovement body, Vector2 offset)
    {
        var bodies = body.rg2dchils.Append(body.rg2d!).ToArray();
        foreach (var b in bodies)
        {
            b.position += offset;
            b.velocity = Vector2.Zero;
            b.angularVelocity = 0f;
        }
        float before = body.timerAir;
        // The fall ends at the first frame a part is pushed back up: free fall only ever speeds a drop.
        var was = bodies.Select(b => b.velocity.Y).ToArray();
        int frames = 0;
        bool landed = false;
        while (!landed && frames < 240)
        {
            host.Frame();
            frames++;
            for (int i = 0; i < bodies.Length; i++)
            {
                landed |= bodies[i].velocity.Y > was[i] + 0.5f;
                was[i] = bodies[i].velocity.Y;
            }
        }
        host.Frames(60);
        return (frames / 60f, body.timerAir - before);
    }

    PlayerMovement Release(int pose)
    {
        Control.currentIndexPose = pose;
        Control.click_Reset();
        host.Frame();
        Control.OnStartPress();
        Control.progressBar!.fillAmount = 0f;
        Control.OnFinishPress();
        return Control.playerMovement!;
    }

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)] [InlineData(14)]
    public void A_drop_counts_its_fall_as_air_time_and_a_lying_body_counts_none(int map)
    {
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(2);

        // Standing in any pose at the start, let go and lifted at once: it is in the air from the moment it leaves.
        for (int pose = 0; pose < StickmanPoses.All.Count; pose++)
        {
            var standing = Release(pose);
            host.Frames(3);
            float before = standing.timerAir;
            foreach (var b in standing.rg2dchils.Append(standing.rg2d!)) b.position += new Vector2(0f, 4f);
            host.Frames(30);
            Assert.True(standing.timerAir - before >= 0.45f, $"{StickmanPoses.All[pose].Name}: {standing.timerAir - before} s of air in the first half second of a fall");
        }

        // Folded down where it stood, it lies on the ground.
        var body = Release(0);
        host.Frames(90);
        float settled = body.timerAir;
        host.Frames(30);
        Assert.Equal(settled, body.timerAir);

        // Lying, lifted over the flat run-up and dropped.
        var (fell, counted) = Drop(body, new Vector2(-4f, 4f));
        output.WriteLine($"map {map}: fell {fell:0.000} s, counted {counted:0.000} s");
        Assert.InRange(counted, fell * 0.9f, fell * 1.1f);
    }
}
