/*
 * Covers things on a map that hurt, move or burst: explosive crates, pooled blasts, moving
 * platforms, the firework and the dust puffs. The crate test builds a small map from JSON, the
 * blast and firework tests instantiate effect templates, and the dust tests boot a scene to get
 * its managers. Each then steps the host and reads public state. Several freeze Time.timeScale to
 * tell effects that run on real time from those that follow the game's clock.
 */
using Tumbleroo.Platform.Scenes;
using System.Numerics;
using Tumbleroo.Content.Maps;
using Tumbleroo.Content.Prefabs.Effects;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Core;

namespace Tumbleroo.Tests.Sim.Hazards;

public sealed class HazardTests : GameTest
{
    /// <summary>
    /// The ground's top is at y 0 and the crate, 1 m wide and centred at 0.5, rests on it. Its
    /// breakForce of 5 lies between the 4 m/s and 12 m/s balls thrown at it.
    /// </summary>
    const string Yard = """
        { "id": 0, "name": "Yard", "price": 0, "maxGoldInMap": 0, "theme": "docks",
          "preview": { "center": [0, 0], "size": 8 }, "start": { "point": [0, 0] },
          "mission": { "kind": "DAMAGE", "target": 10, "coins": 10 },
          "ground": [ { "shape": "box", "material": "concrete", "center": [0, -1], "size": [40, 2] } ],
          "checkEnd": [ { "center": [0, 1], "size": [4, 2] } ],
          "crates": [ { "at": [0, 0.5], "size": 1, "explosive": true, "breakForce": 5, "maxRadius": 2 } ] }
        """;

    /// <summary>
    /// Frames of 0.02 s, so RunFor(1f) is about fifty of them.
    /// </summary>
    public HazardTests() : base(frameDelta: 0.02f) { }

    /// <summary>
    /// The map must be registered before it is loaded, and is found by its file name without the
    /// extension. A few frames then let it start before the crate is handed out.
    /// </summary>
    TNTScript PlaceYard()
    {
        MapBuilder.Register(host.Engine.Resources, new[] { ("yard.json", Yard) });
        var map = EngineObject.Instantiate(Resources.Load<Prefab>("Map/yard")!);
        host.Frames(3);
        return map.GetComponentInChildren<TNTScript>()!;
    }

    static Rigidbody2D Ball(Vector2 at, Vector2 velocity)
    {
        var go = new GameObject("ball");
        go.transform.position = at.ToV3();
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.2f;
        rb.velocity = velocity;
        return rb;
    }

    [Fact]
    public void A_crate_knocked_below_its_break_force_stays_whole_however_often_and_a_hard_hit_blows_it()
    {
        var crate = PlaceYard();
        // Six weak hits in a row show that damage does not add up. Each ball starts 0.8 m clear of
        // the crate's side, covers that in about 0.2 s, and is removed so the next has a free
        // path.
        for (int i = 0; i < 6; i++)
        {
            var ball = Ball(crate.transform.position.ToV2() + new Vector2(-1.5f, 0f), new Vector2(4f, 0f));
            host.RunFor(0.6f);
            EngineObject.Destroy(ball.gameObject);
        }
        Assert.True(crate.gameObject.activeSelf);
        Assert.False(crate.effect!.playing);

        // Read before the hard hit, since the crate is inactive afterwards. The range below
        // reaches further to the right because the ball comes from the left and may push the crate
        // that way.
        var at = crate.transform.position;
        Ball(at.ToV2() + new Vector2(-1.5f, 0f), new Vector2(12f, 0f));
        host.RunFor(0.3f);
        Assert.False(crate.gameObject.activeSelf);
        Assert.InRange(crate.effect.transform.position.X, at.X - 0.1f, at.X + 0.3f);
        // Growth may already be over by now, so a widened circle also proves that the blast was
        // played.
        Assert.True(crate.effect.playing || crate.effect.circleCollider2D!.radius > 0.1f);
        // The blast lives on with the map, not with the crate it came from.
        Assert.True(crate.effect.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_blast_grows_to_its_radius_and_played_again_starts_where_it_stopped()
    {
        var blast = EngineObject.Instantiate(EffectPrefabs.ExplosionTemplate).GetComponent<EffectTNT>()!;
        blast.maxRadius = 1f;
        var circle = blast.circleCollider2D!;
        blast.Play();
        host.Frame();
        Assert.True(blast.playing && circle.enabled);
        host.RunFor(0.4f);
        Assert.False(blast.playing);
        Assert.False(circle.enabled);
        float reached = circle.radius;
        // The last step of growth may carry the radius a little past maxRadius, hence the margin
        // above 1.
        Assert.InRange(reached, 1f, 1.1f);

        blast.Play();
        // Play does not reset the radius; it goes on from the size reached before.
        Assert.Equal(reached, circle.radius);
        // Already at its full size it shoves nothing, so it puts no circle in the world at all.
        Assert.False(circle.enabled);
        host.Frame();
        Assert.False(circle.enabled);
        Assert.False(blast.playing);
        // This is the length of the particles, not of the growth, which was over within 0.4 s.
        Assert.Equal(2f, blast.GetdurationPar());
    }

    [Fact]
    public void A_played_blast_goes_back_to_its_pool_five_real_seconds_later_even_when_frozen()
    {
        var blast = EngineObject.Instantiate(EffectPrefabs.ExplosionTemplate).GetComponent<EffectTNT>()!;
        blast.Play();
        // Frozen after Play, so the return has to be timed on real seconds. The checks at 4.9 s
        // and 5.1 s close in on the five-second mark from both sides.
        Time.timeScale = 0f;
        host.RunFor(4.9f);
        Assert.True(blast.gameObject.activeSelf);
        host.RunFor(0.2f);
        Assert.False(blast.gameObject.activeSelf);
        // A returned blast is inactive and hangs under the parent of its pool.
        Assert.Equal("ExplosionShit", blast.transform.parent!.name);
    }

    [Fact]
    public void A_meteor_blast_goes_back_to_its_pool_as_its_circle_is_grown_and_at_once_when_played_at_full_size()
    {
        var blast = EngineObject.Instantiate(EffectPrefabs.MeteorBurstTemplate).GetComponent<EffectTNT>()!;
        var circle = blast.circleCollider2D!;
        blast.Play();
        host.Frame();
        Assert.True(blast.gameObject.activeSelf && circle.enabled);
        // 2.4 m at 0.1 m a step is about half a second of steps: it shoves until then.
        host.RunFor(0.3f);
        Assert.True(blast.gameObject.activeSelf && circle.enabled);
        host.RunFor(0.4f);
        // 0.7 s in all, past the half second of growth: this blast returns when its circle is done
        // and does not wait five seconds.
        Assert.False(blast.gameObject.activeSelf);
        Assert.Equal(EffectTNT.MeteorBurstName, blast.transform.parent!.name);
        Assert.InRange(circle.radius, blast.maxRadius, blast.maxRadius + 0.11f);

        // The pool hands out the same object with its circle still at full size, which is what the
        // replay below needs.
        var again = Pooling.Instance.SpawnObject(EffectTNT.MeteorBurstName, true, CONSTANTS.EFFECTS)!.GetComponent<EffectTNT>()!;
        Assert.Same(blast, again);
        again.Play();
        // Nothing of its own to grow or show: back at once, its particles still the scene's to show.
        Assert.False(again.gameObject.activeSelf);
        Assert.True(again.GetdurationPar() > 0f);
    }

    /// <summary>
    /// dx and dy give the first target relative to the start: up for UPDOWN, left for LEFTRIGHT,
    /// each by the Offset of 2.
    /// </summary>
    [Theory]
    [InlineData(TypeMove.UPDOWN, 0f, 2f)]
    [InlineData(TypeMove.LEFTRIGHT, -2f, 0f)]
    public void A_platform_travels_its_offset_from_the_start_and_back_first_up_or_left(TypeMove move, float dx, float dy)
    {
        var go = new GameObject("lift");
        go.transform.position = new Vector3(3, 1, 0);
        // Kinematic, so gravity cannot pull the platform off its path.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>();
        var mover = go.AddComponent<MoveRigibody>();
        mover.typeMove = move;
        mover.Offset = 2f;
        mover.speed = 2f;
        // Start and target are worked out by the mover itself once it runs, so they are read only
        // after these frames.
        host.Frames(2);
        var start = mover.StartPosition;
        Assert.Equal(new Vector3(3, 1, 0), start);
        Assert.Equal(start + new Vector3(dx, dy, 0), mover.TargetPosition);

        host.RunFor(0.5f);
        var early = go.transform.position - start;
        Assert.True(dx < 0 ? early.X < -0.5f : early.Y > 0.5f, $"moved {early}");

        float far = 0f, back = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            host.Frame();
            var p = go.transform.position - start;
            // The platform moves along one axis, so the sum of both distances serves either case.
            far = MathF.Max(far, MathF.Abs(p.X) + MathF.Abs(p.Y));
            // The first 1.2 s are left out, so the nearest distance comes from the way back and
            // not from the way out.
            if (i > 60) back = MathF.Min(back, MathF.Abs(p.X) + MathF.Abs(p.Y));
        }
        Assert.InRange(far, 1.95f, 2.1f);
        Assert.InRange(back, 0f, 0.1f);
    }

    [Fact]
    public void The_firework_runs_itself_only_while_the_game_is_frozen_and_hides_after_five_seconds()
    {
        var firework = EngineObject.Instantiate(EffectPrefabs.FireworkTemplate).GetComponent<FireworkScript>()!;
        firework.resetGO();
        firework._Play();
        Assert.True(firework.fireWork!.gameObject.activeSelf && firework.spr!.enabled);
        host.RunFor(1f);
        // Playing in a running game does not advance the timer; only frozen time does.
        Assert.Equal(0f, firework.timer);
        Assert.True(firework.play);

        Time.timeScale = 0f;
        host.RunFor(1f);
        Assert.InRange(firework.timer, 0.95f, 1.05f);
        Assert.True(firework.fireWork.particleCount > 0);
        // 1 s + 4.2 s frozen passes the five-second limit. The second spent unfrozen does not
        // count towards it.
        host.RunFor(4.2f);
        Assert.False(firework.play);
        Assert.Equal(0f, firework.timer);
        Assert.False(firework.fireWork.gameObject.activeSelf);
    }

    [Fact]
    public void A_dust_puff_bursts_where_it_is_asked_and_its_place_is_free_again_once_its_particles_are_gone()
    {
        host.Boot("TEST");
        var dust = DustManager.Instance!;
        var puffs = HitBursts.Instance.Of(dust.obs!)!;
        var cloud = puffs.GetComponent<ParticleSystem>()!;
        var pebbles = puffs.transform.Find("Pebbles")!.gameObject.GetComponent<ParticleSystem>()!;
        dust.play(new Vector3(2, 1, 0));
        Assert.Equal(new Vector3(2, 1, 0), puffs.transform.position);
        // One puff is twelve cloud particles and six pebbles, both emitted at once by the call.
        Assert.Equal((12, 6), (cloud.particleCount, pebbles.particleCount));
        Assert.Equal(1, puffs.Shown);
        host.RunFor(1.5f);
        Assert.Equal((0, 0, 0), (cloud.particleCount, pebbles.particleCount, puffs.Shown));
        dust.playBlood(Vector3.Zero);
        // Blood has bursts of its own, so its count is separate from the dust's.
        Assert.Equal(1, HitBursts.Instance.Of(dust.Bloods!)!.Shown);
    }

    [Fact]
    public void With_every_copy_out_a_hit_shows_nothing_until_the_first_is_over()
    {
        host.Boot("TEST");
        var dust = DustManager.Instance!;
        var puffs = HitBursts.Instance.Of(dust.obs!)!;
        // Takes up all copies within one frame, so they also end together.
        for (int i = 0; i < puffs.copies; i++) Assert.True(puffs.Play(new Vector3(i, 0, 0)));
        int full = puffs.GetComponent<ParticleSystem>()!.particleCount;
        Assert.Equal(12 * puffs.copies, full);
        // A hit too many is refused with false; it does not cut short a puff that is still
        // showing.
        Assert.False(puffs.Play(Vector3.Zero));
        // Lasts is the life of one puff; the extra 0.05 s leaves a margin of a few frames.
        host.RunFor(puffs.Lasts + 0.05f);
        Assert.True(puffs.Play(Vector3.Zero));
    }
}
