/*
 * Plays the skills on the shipped maps from the first touch of a zone to the last knife back in
 * the pool. Play boots a map and FlyIntoZone opens the dialog; a test then answers it by posting a
 * button event and letting the scripted ad network report how the video went. Other tests skip the
 * dialog and start a rain, a knife or a meteor directly. Much is checked over simulated time, so
 * the frames run between two steps are part of the test.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Services;
using Tumbleroo.Services;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Skills;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Sim.Skills;

/// <summary>The skill zone and its dialog, the arrow rain and trap, the meteor shower and field, on the shipped maps.</summary>
public class SkillsTests : GameTest
{
    /// <summary>
    /// Indexes into the map list; the play scene takes them through BadLogic.nameMap.
    /// </summary>
    const int ArrowGorge = 13, MeteorField = 14;
    /// <summary>
    /// Answers when a test tells it to, so a test can look at the game while a video is still
    /// pending. xUnit creates the class anew for each test case, so show counts start at zero.
    /// </summary>
    readonly ScriptedAdNetwork ads = new();

    public SkillsTests() => AdNetworkManager.Install(ads);

    void Play(int map)
    {
        // Must come before Boot, which builds the scene around the chosen map.
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(30);
    }

    static PlayerControlManager Control => PlayerControlManager.Instance!;
    static PlayerMovement Stickman => Control.playerMovement!;
    /// <summary>
    /// Single throws unless the map has exactly one zone, so this is meant for maps such as Arrow
    /// Gorge.
    /// </summary>
    static SpecialManagers Zone => Control.specialManagers.Single();
    static bool DialogOpen => UISpecial.Instance.IsAlive() && UISpecial.Instance.gameObject.activeInHierarchy;

    /// <summary>Launches, then carries the stickman's root into the zone, as a flight through it does.</summary>
    void FlyIntoZone()
    {
        Control.OnStartPress();
        host.Frames(20);
        Control.OnFinishPress();
        host.Frame();
        var root = Stickman.rg2d!;
        // The root is set down at the zone's centre with no speed, since the launch speed could
        // carry it out again before physics reports the contact. Three frames leave room for that
        // report and for the dialog to open.
        root.position = Zone.transform.position.ToV2();
        root.velocity = Vector2.Zero;
        host.Frames(3);
    }

    /// <summary>Every time a knife of the rain starts a flight, counted by frame (the trap's arrows are not counted).</summary>
    sealed class LaunchCounter
    {
        /// <summary>
        /// Knives in the air at the last look. Add returns true just for a newcomer, so a knife
        /// flying from frame 5 to 40 counts once, at frame 5; it is dropped when it stops, and a
        /// second flight of the same pooled knife counts again.
        /// </summary>
        readonly HashSet<ArrowScript> flying = new();
        public int launches;

        public void Look()
        {
            foreach (var a in EngineObject.FindObjectsOfType<ArrowScript>(includeInactive: true))
            {
                if (a.name != ArrowSpecialManagers.PoolName) continue;
                bool now = a.InFlight;
                if (now && flying.Add(a)) launches++;
                else if (!now) flying.Remove(a);
            }
        }
    }

    [Fact]
    public void Reaching_the_zone_freezes_time_under_the_dialog_once_a_run()
    {
        Play(ArrowGorge);
        FlyIntoZone();
        Assert.True(DialogOpen);
        Assert.True(BadLogic.pause);
        // The time scale is read after 0.6 s and not at once, to allow for a change that takes a
        // moment to reach its value.
        host.RunFor(0.6f);
        Assert.Equal(SpecialManagers.DialogTimeScale, Time.timeScale, 3);

        // The close control: no skill, normal speed, scoring on; the zone stays spent for the run.
        UISpecialBtnX.CloseAndResume();
        host.Frame();
        Assert.False(DialogOpen);
        Assert.False(BadLogic.pause);
        Assert.Equal(1f, Time.timeScale);
        var root = Stickman.rg2d!;
        // One unit beside the centre is still meant as a touch of the zone, so the closed dialog
        // shows that a spent zone does not ask twice.
        root.position = Zone.transform.position.ToV2() + new Vector2(1f, 0f);
        host.Frames(3);
        Assert.False(DialogOpen);

        // The reset clears the zone's mark, so the next run may use it again.
        Control.click_Reset();
        Assert.False(Zone.isCol);
    }

    [Fact]
    public void A_declined_video_leaves_the_run_at_normal_speed_and_one_that_never_shows_waits_for_the_close_control()
    {
        Play(ArrowGorge);
        FlyIntoZone();
        // Posting the event does what a press on the dialog's knife button does, without going
        // through the UI.
        EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, TYPESBUTTON.KNIFESPECIALSKILL);
        Assert.Equal(1, ads.rewardedShows);
        // A video that fails to show answers nothing: even a second later the dialog is open and
        // the game paused, so the player can try again, as the next post does.
        ads.SendRewardedShowFailed();
        host.RunFor(1f);
        Assert.True(DialogOpen);
        Assert.True(BadLogic.pause);

        EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, TYPESBUTTON.KNIFESPECIALSKILL);
        // Closing the video early is an answer: the dialog goes and normal speed returns, but no
        // rain starts.
        ads.SendClosedEarly();
        host.Frames(2);
        Assert.False(DialogOpen);
        Assert.False(BadLogic.pause);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ArrowSpecialManagers.Instance.isRun);
    }

    [Fact]
    public void Without_a_video_the_notice_opens_and_the_dialog_waits_for_its_close_control()
    {
        Play(ArrowGorge);
        // Set before the button is pressed, so the game has to see that no video is ready and open
        // the notice without asking for a show.
        ads.rewardedReady = false;
        FlyIntoZone();
        EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, TYPESBUTTON.STONESPECIALSKILL);
        Assert.Equal(0, ads.rewardedShows);
        Assert.True(UINotConnectInternet.Instance.IsAlive());
        Assert.True(DialogOpen);
    }

    [Fact]
    public void A_watched_video_rains_one_volley_of_ten_knives_and_the_storm_lifts_a_second_after()
    {
        Play(ArrowGorge);
        FlyIntoZone();
        EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, TYPESBUTTON.KNIFESPECIALSKILL);
        ads.SendWatched();
        host.Frame();
        var rain = ArrowSpecialManagers.Instance;
        var backdrops = EngineObject.FindObjectOfType<CameraEffectBeforeGame>()!.backgrounds;
        Assert.False(DialogOpen);
        Assert.False(BadLogic.pause);
        Assert.True(rain.isRun);
        Assert.True(backdrops[UISpecialCanvas.SkillBackdrop]!.activeSelf);

        // Ten launch points, the same ten every use, rebuilt rather than added to.
        Assert.Equal(10, rain.listStartPointArrow.Count);
        // Two volleys' knives are made as the rain starts; its volleys make none.
        int Knives() => Pooling.Instance.arrows.Count(a => a.gameObject.name == ArrowSpecialManagers.PoolName);
        Assert.Equal(20, Knives());
        var counter = new LaunchCounter();
        var started = Time.time;
        // The limit of 12 s keeps a rain that does not end from hanging the test; the check on
        // isRun after the loop then fails.
        while (rain.isRun && Time.time - started < 12f)
        {
            // The body lies still under the knives; the run is kept from ending while they fall.
            Stickman.timer = 3f;
            host.Frame();
            counter.Look();
        }
        Assert.False(rain.isRun);
        Assert.InRange(Time.time - started, 9.9f, 10.2f);
        // Twenty knives exist but ten launches are expected: the spare set is there for reuse, and
        // one volley is what a single video buys.
        Assert.Equal(10, counter.launches);
        Assert.Equal(20, Knives());
        // The backdrop outlasts the rain, so it is checked right after the end and again 1.1 s
        // later, when the normal one at index 0 must be back.
        Assert.True(backdrops[UISpecialCanvas.SkillBackdrop]!.activeSelf);
        host.RunFor(1.1f);
        Assert.True(backdrops[0]!.activeSelf);
        Assert.False(backdrops[UISpecialCanvas.SkillBackdrop]!.activeSelf);
    }

    /// <summary>Knives dropped straight onto the posed stickman: what the wallet gets, trial or not.</summary>
    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 0)]
    public void A_knife_that_strikes_the_stickman_pays_once_and_a_trial_pays_nothing(bool trial, int perKnife)
    {
        Play(0);
        StorageLocal.Instance.isTry = trial;
        int before = CoinManager.Coin;
        // The knife is not flown; Touch is called by hand so that two parts can be hit within one
        // flight without depending on physics.
        var knife = (ArrowScript)Pooling.Instance.SpawnArrow(ArrowSpecialManagers.PoolName)!;
        var reward = knife.GetComponent<ArrowRewaredEffect>()!;
        reward.Arm(trial ? 0 : 500);
        var parts = Stickman.GetComponentsInChildren<CollisionControl>();
        // Two body parts touched on one flight: one payment.
        reward.Touch(parts[0].GetComponent<Collider2D>()!);
        reward.Touch(parts[1].GetComponent<Collider2D>()!);
        // Payment is not immediate, so the wallet is read after three seconds. That wait also
        // gives a wrong second payment time to show up.
        host.RunFor(3f);
        Assert.Equal(before + perKnife, CoinManager.Coin);

        // Launched again, it pays again.
        reward.Arm(trial ? 0 : 500);
        reward.Touch(parts[0].GetComponent<Collider2D>()!);
        host.RunFor(3f);
        Assert.Equal(before + 2 * perKnife, CoinManager.Coin);
    }

    [Fact]
    public void A_falling_knife_sticks_in_the_body_part_it_hits_and_goes_back_to_the_pool()
    {
        Play(0);
        var rain = ArrowSpecialManagers.Instance;
        rain.SetOnStart();
        var head = Stickman.transform.position;
        var knife = (ArrowScript)Pooling.Instance.SpawnArrow(ArrowSpecialManagers.PoolName)!;
        // Dropped from 4 units above the stickman, so that the body is the first thing on its way
        // down.
        knife.transform.position = head + new Vector3(0f, 4f, 0f);
        knife.GetComponent<ArrowRewaredEffect>()!.Arm(500);
        knife.SetTarget(Stickman.transform);
        // Stops at the first hit, with 120 frames as the limit in case the knife misses.
        for (int i = 0; i < 120 && !knife.iscoll; i++) host.Frame();
        Assert.True(knife.iscoll);
        Assert.False(knife.InFlight);
        // Sticking means becoming a child of the part that was hit; that is why moving the part
        // below must carry the knife along with an unchanged offset.
        var stuckIn = knife.transform.parent?.gameObject.GetComponent<CollisionControl>();
        Assert.NotNull(stuckIn);
        // It rides with the part it is stuck in.
        var offset = knife.transform.position - stuckIn!.transform.position;
        stuckIn.transform.position += new Vector3(0.5f, 0f, 0f);
        Assert.Equal(offset.X, (knife.transform.position - stuckIn.transform.position).X, 3);
        // Long enough for the time a knife stays stuck to run out, after which it must be inactive
        // and marked as pooled.
        host.RunFor(1.2f);
        Assert.True(knife.inPool);
        Assert.False(knife.gameObject.activeSelf);
    }

    [Fact]
    public void Knives_that_stick_while_others_fall_leave_the_others_on_their_own_lines()
    {
        Play(0);
        var head = Stickman.transform.position;
        var knives = new List<(ArrowScript knife, float x)>();
        for (int i = 0; i < 12; i++)
        {
            var knife = (ArrowScript)Pooling.Instance.SpawnArrow(ArrowSpecialManagers.PoolName)!;
            // Staggered heights: they stick a few steps apart, some while the rest are still falling.
            var at = head + new Vector3(-6f + i, 2f + i % 4 * 0.9f, 0f);
            knife.transform.position = at;
            knife.SetTarget(Stickman.transform);
            knives.Add((knife, at.X));
        }
        // Falling, each keeps its own line; stuck, each stays where it is in what it is stuck in.
        for (int frame = 0; frame < 40; frame++)
        {
            var heights = knives.Select(k => k.knife.transform.position.Y).ToArray();
            // Stuck knives are compared by local position, since the part they sit in may itself
            // move; null marks a knife not stuck before this frame.
            var stuck = knives.Select(k => k.knife.iscoll ? k.knife.transform.localPosition : (Vector3?)null).ToArray();
            host.Frame();
            for (int i = 0; i < knives.Count; i++)
            {
                var (knife, x) = knives[i];
                if (stuck[i] is { } was && knife.iscoll) Assert.Equal(was, knife.transform.localPosition);
                // A knife that stopped in this very frame has left its line and is not held to it.
                if (!knife.isrun) continue;
                Assert.Equal(x, knife.transform.position.X, 4);
                Assert.True(knife.transform.position.Y <= heights[i]);
            }
        }
        Assert.All(knives, k => Assert.False(k.knife.InFlight));
        Assert.Contains(knives, k => k.knife.iscoll);
        host.RunFor(ArrowScript.StuckSeconds + 0.2f);
        Assert.All(knives, k => Assert.True(k.knife.inPool));
    }

    [Fact]
    public void A_knife_or_meteor_that_falls_past_the_map_goes_back_to_the_pool()
    {
        Play(0);
        // Far to the side of the map there is nothing to hit, so both must be taken back for
        // falling too long or too far.
        var far = new Vector3(400f, 0f, 0f);
        var knife = (ArrowScript)Pooling.Instance.SpawnArrow(ArrowSpecialManagers.PoolName)!;
        knife.transform.position = far;
        knife.SetTarget(Stickman.transform);
        var meteor = Pooling.Instance.SpawnObject(MeteorSpecialManagers.PoolName, far, true, CONSTANTS.OBJECTS)!;
        host.RunFor(12f);
        Assert.True(knife.inPool);
        Assert.False(meteor.activeSelf);
        // For a meteor, being back means being a child of the pool's meteo again; being inactive
        // alone does not show it.
        Assert.Same(Pooling.Instance.meteo, meteor.transform.parent);
    }

    [Fact]
    public void A_meteor_bursts_on_the_first_thing_it_meets_and_is_back_in_the_pool_once_its_blast_is_over()
    {
        Play(0);
        var above = Stickman.transform.position + new Vector3(0f, 3f, 0f);
        var meteor = Pooling.Instance.SpawnObject(MeteorSpecialManagers.PoolName, above, true, CONSTANTS.OBJECTS)!;
        var chil = meteor.GetComponent<MeteoChil>()!;
        for (int i = 0; i < 120 && meteor.activeSelf; i++) host.Frame();
        Assert.True(chil.isCol);
        Assert.False(meteor.activeSelf);
        Assert.True(chil.tnt.IsAlive() && chil.tnt!.gameObject.activeSelf);
        // Hidden but not yet returned: the meteor stays out of the pool while its blast plays, so
        // it cannot be handed out again too soon.
        Assert.NotSame(Pooling.Instance.meteo, meteor.transform.parent);
        host.RunFor(chil.tnt.GetdurationPar() + 0.2f);
        Assert.Same(Pooling.Instance.meteo, meteor.transform.parent);
    }

    [Fact]
    public void The_trap_shoots_only_while_a_run_is_played_and_at_most_a_hundred_a_run()
    {
        Play(ArrowGorge);
        var trap = ArrowManager.Instance!;
        // Two seconds with no run in progress must not cost the trap a single arrow of its
        // allowance.
        host.RunFor(2f);
        Assert.Equal(0, trap.count);

        BadLogic.playing = true;
        host.RunFor(1.05f);
        Assert.InRange(trap.count, 3, 5);
        host.RunFor(30f);
        // Set again because the run may have ended during the thirty seconds, which would stop the
        // trap short of its limit.
        BadLogic.playing = true;
        host.RunFor(5f);
        Assert.Equal(ArrowManager.MaxArrows, trap.count);

        Control.click_Reset();
        Assert.Equal(0, trap.count);
        // A reset takes back the arrows still in the scene as well as the count.
        Assert.DoesNotContain(trap.arrows, a => a.IsAlive() && a.activeInHierarchy);
    }

    [Fact]
    public void A_reset_mid_shower_stops_the_volleys_and_takes_back_what_is_still_falling()
    {
        Play(MeteorField);
        Control.OnStartPress();
        host.Frames(20);
        Control.OnFinishPress();
        var shower = MeteorSpecialManagers.Instance;
        int ended = 0;
        shower.OnStart(() => ended++);
        // Gives the shower time to have meteors in the air, which the next line confirms;
        // otherwise the reset would have nothing to take back.
        host.RunFor(2.5f);
        Assert.Contains(shower.listMeteor, m => m.activeSelf);

        Control.click_Reset();
        Assert.False(shower.isRun);
        // The callback has to fire once even when the shower is cut short, because whoever started
        // it waits for that call.
        Assert.Equal(1, ended);
        Assert.Empty(shower.listMeteor);
        host.RunFor(3f);
        // Meteors with a store belong to the map's own field and may go on falling, so just those
        // without one are checked.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<MeteoChil>(), m => m.store == null && m.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Leaving_the_play_scene_mid_skill_ends_both_rains()
    {
        Play(MeteorField);
        int ended = 0;
        ArrowSpecialManagers.Instance.OnStart(() => ended++);
        MeteorSpecialManagers.Instance.OnStart(() => ended++);
        host.RunFor(1f);
        // An empty scene has nothing that could stop the rains itself, so their end must come from
        // leaving the play scene.
        host.Engine.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
        host.Frames(3);
        Assert.False(ArrowSpecialManagers.Instance.isRun);
        Assert.False(MeteorSpecialManagers.Instance.isRun);
        // One callback from each rain makes two; a missing or repeated call changes the sum.
        Assert.Equal(2, ended);
    }

    [Fact]
    public void The_meteor_field_drops_from_its_store_only_while_a_run_is_played()
    {
        Play(MeteorField);
        var field = MeteorScript.Instance!;
        Assert.Equal(6, field.ListMeteors.Count);
        host.RunFor(3f);
        Assert.DoesNotContain(field.ListMeteors, m => m.gameObject.activeSelf);

        BadLogic.playing = true;
        host.RunFor(2f);
        Assert.Contains(field.ListMeteors, m => m.gameObject.activeSelf);
        // A meteor that struck goes back to the field's store, not to the scene's pool.
        host.RunFor(6f);
        // The parent tells the two owners apart: a field meteor returned to the shared pool would
        // be lost to the field, whose six are reused.
        Assert.All(field.ListMeteors, m => Assert.Same(field.Storage, m.parent));
    }

    [Fact]
    public void The_result_screen_hides_the_special_dialog()
    {
        Play(ArrowGorge);
        FlyIntoZone();
        Assert.True(DialogOpen);
        // Opened while the dialog is still up, as when a run ends before the player has answered.
        GUIManager.Instance!.showEndGame();
        host.Frame();
        Assert.False(DialogOpen);
    }
}
