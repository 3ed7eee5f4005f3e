/*
 * Feeds forces straight into one body part's TakeHit and reads the results from the part, its
 * body, the score keeper and the two burst effects. The constructor prepares a fresh body, keeper
 * and effects for each case, since xUnit creates the class anew every time. Most tests choose
 * maxForce to make the level easy to work out, then run the host past the block time to see the
 * part recover. The last test drops a whole body instead, so that the physics supplies the force.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Score;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Tests.Sim.Stickman;

/// <summary>One body part taking hits of given joint forces: levels, score, breaks, blood and dust, the 0.2 s block.</summary>
public sealed class CollisionDamageTests : GameTest
{
    readonly PlayerMovement body;
    readonly ScoreManager keeper;
    readonly CollisionControl head;
    readonly HitBurst dust, blood;

    public CollisionDamageTests()
    {
        body = StickmanRig.Build();
        keeper = StickmanRig.ScoreKeeper();
        (dust, blood) = Effects();
        // The first frame has to pass before play mode is set, as PlayMode requires; without play
        // mode the hits would not reach the score keeper.
        host.Frame();
        StickmanRig.PlayMode(body);
        head = body.collisionControl[0];
    }

    static (HitBurst dust, HitBurst blood) Effects()
    {
        // The bursts are looked up by the same prefab objects that the manager holds, so the tests
        // count the puffs of the very effects a hit will use.
        var manager = new GameObject("DustManager").AddComponent<DustManager>();
        manager.obs = Effect("dust");
        manager.Bloods = Effect("blood");
        return (HitBursts.Instance.Of(manager.obs)!, HitBursts.Instance.Of(manager.Bloods)!);
    }

    static Prefab Effect(string name) => new(name, () =>
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.emission.SetBursts(new Burst(0f, 3));
        go.AddComponent<HitBurst>().copies = 4;
        return go;
    });

    static int Shown(HitBurst effect) => effect.Shown;

    /// <summary>
    /// The damage level is kept as the alpha of the status colour, from 0 to 255.
    /// </summary>
    int Level(CollisionControl part) => part.colorStatus.a;

    /// <summary>
    /// The level is force / maxForce * 255, cut to a whole number and capped at 255: 250 of 1000
    /// gives 63.75, so 63. The scores fit force / 100 cut down, so 39999 gives 399, and twice that
    /// at full level, so 1000 gives 20. A force of 200 scores nothing, while 201 already gives 2.
    /// </summary>
    [Theory]
    [InlineData(1000f, 200f, 51, 0)]
    [InlineData(1000f, 201f, 51, 2)]
    [InlineData(1000f, 250f, 63, 2)]
    [InlineData(40000f, 39999f, 254, 399)]
    [InlineData(1000f, 1000f, 255, 20)]
    [InlineData(1000f, 5000f, 255, 100)]
    public void A_hit_becomes_a_damage_level_and_score_by_the_joint_force(float maxForce, float force, int level, int score)
    {
        head.maxForce = maxForce;
        head.TakeHit(force, Vector3.Zero, onPlatform: false);

        Assert.Equal(level, Level(head));
        Assert.Equal(score, keeper.curScore);
        Assert.Equal(force, head.currentScore);
        Assert.Equal(level, (int)MathF.Round(head.sprStatus!.color.a * 255f));
    }

    [Theory]
    [InlineData(219f, false)]
    [InlineData(220f, true)]
    public void Level_220_breaks_the_bone_and_swings_the_joint_back_to_its_normal_limits(float force, bool breaks)
    {
        // With maxForce at 255 the level equals the force, so the rows sit directly on either side
        // of the threshold.
        head.maxForce = 255f;
        // Puts the joint on its jump limits first; otherwise a return to the normal limits could
        // not be told from no change.
        head._setAngleOnJump();
        head.TakeHit(force, Vector3.Zero, onPlatform: false);

        Assert.Equal(breaks ? 1 : 0, body.countTimeBone);
        Assert.Equal(breaks, head.sprHit!.enabled);
        Assert.Equal(breaks ? 1f : 0f, keeper.BoneBreakingScore.value);
        Assert.Equal(breaks ? head.angleNormal[1] : head.angleOnJump[1], head.hingeJoint2D!.limits.max);

        // Just past the 0.2 s block, when the bone picture and the level must be cleared whether
        // or not the bone broke.
        host.RunFor(0.25f);
        Assert.False(head.sprHit.enabled);
        Assert.Equal(0, Level(head));
    }

    [Theory]
    [InlineData(179f, true, 0)]
    [InlineData(180f, true, 1)]
    [InlineData(200f, false, 0)]
    public void Blood_comes_from_level_180_and_only_with_the_blood_setting_on(float force, bool bloodOn, int puffs)
    {
        StorageLocal.Instance.SetBlood(bloodOn);
        head.maxForce = 255f;
        head.TakeHit(force, new Vector3(1f, 2f, 5f), onPlatform: false);

        Assert.Equal(puffs, Shown(blood));
        // The effect takes the hit's x and y but is placed at z = 0, whatever depth the hit had.
        if (puffs > 0) Assert.Equal(new Vector3(1f, 2f, 0f), blood.transform.position);
    }

    /// <summary>
    /// The last row is well over the level but off a platform, so it shows that both conditions are
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(119f, true, 0)]
    [InlineData(120f, true, 1)]
    [InlineData(200f, false, 0)]
    public void Dust_comes_from_level_120_on_a_platform(float force, bool onPlatform, int puffs)
    {
        head.maxForce = 255f;
        head.TakeHit(force, Vector3.Zero, onPlatform);
        Assert.Equal(puffs, Shown(dust));
    }

    [Fact]
    public void A_blow_over_50000_flashes_every_bone_for_a_second_without_counting_a_break()
    {
        // The level is capped at 255, far over the 220 that breaks a bone, yet this blow must take
        // the path that shows all bones and leaves the break count at 0.
        head.maxForce = 4000f;
        head.TakeHit(50001f, Vector3.Zero, onPlatform: false);

        Assert.True(body.isShowBoneall);
        Assert.All(body.collisionControl, part => Assert.True(part.isShowbomeAll && part.sprHit!.enabled && part.blockdame));
        Assert.Equal(0, body.countTimeBone);

        host.RunFor(1.05f);
        Assert.False(body.isShowBoneall);
        Assert.All(body.collisionControl, part => Assert.False(part.isShowbomeAll || part.sprHit!.enabled || part.blockdame));
        Assert.All(body.collisionControl, part => Assert.Equal(0, Level(part)));
    }

    /// <summary>
    /// The block lasts 0.2 s of game time. At scale 0.25 that is 0.8 s of real time: 0.5 s is only
    /// 0.125 s of game time and still blocked, while 0.85 s is 0.2125 s and open.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 0.25f)]
    [InlineData(0.25f, 0.5f, 0.85f)]
    public void A_part_ignores_further_hits_for_a_fifth_of_a_second_of_game_time(float timeScale, float blockedAt, float openAt)
    {
        head.maxForce = 1000f;
        SlowmotionManager.SetTimeScale(timeScale);
        head.TakeHit(500f, Vector3.Zero, onPlatform: false);
        head.TakeHit(500f, Vector3.Zero, onPlatform: false);
        Assert.Equal(5, keeper.curScore);

        host.RunFor(blockedAt);
        head.TakeHit(500f, Vector3.Zero, onPlatform: false);
        Assert.Equal(5, keeper.curScore);

        // Only the remainder is run, as blockedAt has already passed. The hit refused in between
        // must not restart the block: at scale 1 that would keep the part closed until 0.3 s,
        // beyond the 0.25 s tried here.
        host.RunFor(openAt - blockedAt);
        head.TakeHit(500f, Vector3.Zero, onPlatform: false);
        Assert.Equal(10, keeper.curScore);
    }

    [Fact]
    public void No_damage_is_taken_while_the_body_refuses_it()
    {
        body.dame = false;
        head.TakeHit(5000f, Vector3.Zero, onPlatform: true);
        Assert.Equal(0, Level(head));
        Assert.Equal(0, keeper.curScore);
        // A refused hit must not start the block either, or the part would ignore the next real
        // one.
        Assert.False(head.blockdame);
    }

    [Fact]
    public void The_take_damage_call_blocks_every_part_once_with_no_force()
    {
        body._takeDameALL();
        Assert.All(body.collisionControl, part => Assert.True(part.blockdame));
        Assert.Equal(0, keeper.curScore);
        host.RunFor(0.25f);
        Assert.All(body.collisionControl, part => Assert.False(part.blockdame));
    }

    [Fact]
    public void A_real_landing_is_judged_from_the_joint_force_at_the_end_of_the_frame()
    {
        StickmanRig.Ground();
        // Placed far from the constructor's body so the two do not touch, and 3 m up so that it
        // has room to fall.
        var faller = StickmanRig.Build(start: new Vector3(30f, 3f, 0f));
        host.Frame();
        StickmanRig.PlayMode(faller);
        faller._ADDFORCE(0f);
        host.RunUntil(() => faller.collisionControl.Any(p => p.currentScore > 0f), maxFrames: 120);

        // The run stops on the first frame with a hit, before the block ends and clears the level.
        // If nothing landed within 120 frames, First throws and the test fails here.
        var hit = faller.collisionControl.First(p => p.currentScore > 0f);
        Assert.True(hit.blockdame);
        Assert.Equal((int)MathF.Min(255f, hit.currentScore / hit.maxForce * 255f), Level(hit));
    }
}
