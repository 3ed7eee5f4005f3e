/*
 * Runs the real menu and play scenes on the host inherited from GameTest and checks what passes
 * between them: prepared art, map cards and prices, the frozen demonstration crash, the affordable
 * map badge and the way back to map selection. Tests boot a scene by name, act through the
 * StartManager, SelectMapManager or GUIManager singletons or through keys, and run frames until
 * the scene change has gone through. The singletons exist once their scene has been built, so they
 * are read after the boot.
 */
using Tumbleroo.Content.Scenes;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Shop;
using Tumbleroo.Sim.Maps;
using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

/// <summary>The menu as the game builds it: the maps' own cards and the demonstration ride.</summary>
public class MenuSceneTests : GameTest
{
    void Tap(KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    [Fact]
    public void A_game_started_in_the_play_scene_has_the_menu_art_ready_before_it_goes_back_to_the_menu()
    {
        string[] art = { "Art/Menu/Sky", "Art/Menu/Hills", "Art/Menu/Ground", "Art/Menu/Wall", "UI/Icons/Back", "UI/Icons/Cup", "Art/MapThumbnails/00-stairway", "Art/MapThumbnails/14-meteor-field", "UI/Icons/SoundOn", "UI/Icons/SoundOff" };
        host.Boot("TEST");
        // Nothing may be loaded at boot, otherwise the check after 60 frames would prove nothing
        // about the preparation done while the play scene runs.
        Assert.All(art, path => Assert.Null(Platform.Scenes.Resources.Load<Platform.Rendering.Sprite>(path)));

        host.Frames(60);
        Assert.All(art, path => Assert.NotNull(Platform.Scenes.Resources.Load<Platform.Rendering.Sprite>(path)));
        // The big pieces are painted off the main thread, not where they are first asked for.
        Assert.True(Platform.Scenes.Resources.Load<Platform.Rendering.Sprite>("Art/Menu/Ground")!.texture.isPending);
    }

    [Fact]
    public void The_cards_are_the_maps_in_order_and_the_free_first_map_plays_from_a_fresh_start()
    {
        host.Boot("Menu");
        host.Frame();
        var maps = SelectMapManager.Instance!;
        // The expected names and prices come from the map objects themselves, so the comparison
        // checks the order of the cards and not a second hand-kept list.
        var ordered = MapControllers.Instance.MapInstance.Select(m => m.GetComponent<MapConfigScript>()!).ToArray();
        Assert.Equal(15, maps.count);
        Assert.Equal(ordered.Select(c => c.nameMap), maps.btnsChooseMap.Select(b => b.txtName!.text));
        Assert.Equal(ordered.Select(c => c.price), maps.prices);
        Assert.Equal(0, maps.prices[0]);
        Assert.True(maps.btnsChooseMap[0].unlocked);
        Assert.All(maps.btnsChooseMap.Skip(1), b => Assert.False(b.unlocked));

        // Two taps of Return lead from the opened menu into the first map, with no pointer
        // involved.
        Tap(KeyCode.Return);
        Tap(KeyCode.Return);
        Assert.Equal(0, BadLogic.nameMap);
        // Choosing map 0 also stores the price of map 1, the next one to buy.
        Assert.Equal(maps.prices[1], StorageLocal.Instance.GetSetMapCurrentCoin);
        host.RunFor(1.6f);
        Assert.Equal("TEST", host.Engine.Scenes.ActiveScene.name);
        Assert.Equal(868, CoinManager.Coin);
    }

    public static TheoryData<string> Rides => new(MenuStage.Rides);

    [Theory]
    [MemberData(nameof(Rides))]
    public void Every_demonstration_ride_drives_off_the_ramp_into_the_wall_and_the_crash_freezes(string ride)
    {
        // The scene is registered again under the name Menu with the ride fixed, so the boot that
        // follows builds the ride this case asks for.
        host.Engine.Scenes.Register("Menu", _ => MenuScene.Build(ride));
        host.Boot("Menu");
        // Gives the ride up to 600 frames to reach the wall and stops as soon as slow motion is
        // on, so the wait fits rides of different speed.
        Assert.True(host.RunUntil(() => SlowMotionIntro.Instance!.slow, 60 * 10), $"the {ride} never reached the wall");
        host.RunFor(0.2f);
        Assert.Equal(0.001f, Time.timeScale, 5);
        Assert.True(StorageLocal.Instance.IsShowSlomotionCharactorInMenu());

        // Once the crash has shown, a trip into map selection and back leaves it frozen.
        StartManager.Instance!.clickPlay();
        StartManager.Instance.clickbackMap();
        Assert.Equal(0.001f, Time.timeScale, 5);
        // The log must not hold the message for stopping slow motion: the time scale alone could
        // look right even if it had been released and frozen again.
        Assert.False(Debug.Saw(LogLevel.Info, "BACK ... SLOWMOTION STOP"));

        // Choosing a map lets time run again before the play scene loads.
        StartManager.Instance.clickPlay();
        SelectMapManager.Instance!.btnsChooseMap[0].clickChooseMap();
        // Choosing the map releases the frozen time before the scene change, so it has to read
        // exactly 1 by the end of this short run.
        host.RunFor(0.6f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_result_screens_menu_control_lights_its_badge_when_the_next_map_is_affordable()
    {
        // The stored price of the next map is 500: a wallet of 600 covers it and lights the badge,
        // and one of 100 does not.
        StorageLocal.Instance.GetSetMapCurrentCoin = 500;
        CoinManager.Coin = 600;
        host.Boot("TEST");
        host.Frame();
        var badge = EngineObject.FindObjectsOfType<btnTomenuCheckBuyMapStatus>(includeInactive: true).Single();
        Assert.Equal("MENU", badge.gameObject.name);
        // An object is active in the scene when its parents are too, so the whole chain is
        // switched on, from the badge to its root, to let the badge run.
        for (var t = badge.transform; t != null; t = t.parent) t.gameObject.SetActive(true);
        host.Frame();
        Assert.True(badge.status!.activeSelf);
        CoinManager.Coin = 100;
        // No frame is run after the wallet changes, so the badge has to react to the change itself
        // and not to a later update.
        Assert.False(badge.status.activeSelf);
    }

    [Fact]
    public void Leaving_a_run_for_the_menu_lands_on_map_selection_and_clears_the_request()
    {
        host.Boot("Menu");
        host.Frame();
        StartManager.Instance!.clickPlay();
        SelectMapManager.Instance!.btnsChooseMap[0].clickChooseMap();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == "TEST", 300));
        host.Frame();
        GUIManager.Instance!.ClickToMenu();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == "Menu", 300));
        host.Frame();
        Assert.True(StartManager.Instance!.panelMap!.activeInHierarchy);
        // The request to open map selection is used once. Left set, it would send a later visit to
        // the menu there as well.
        Assert.Equal(0, PlayerPrefs.GetInt("KEY_LOADLEVEL", 0));
    }
}
