using Tumbleroo.Content.Art;
using Tumbleroo.Content.Audio;
using Tumbleroo.Content.Rewards;
using Tumbleroo.Content.UI;
using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>The main menu: the demonstration ride behind the start panel, map selection, the exit confirmation.</summary>
public static class MenuScene
{
    public static void Build(Scene scene) => Build(MenuStage.PickRide());

    /// <summary>A developer scene: the menu with the settings dialog open (for screenshots).</summary>
    public const string WithSettings = "Menu/Settings";

    /// <summary>A developer scene: the menu with the lucky wheel open and turning (for screenshots).</summary>
    public const string WithWheel = "Menu/LuckyWheel";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register("Menu", Build);
        engine.Scenes.Register(WithSettings, s =>
        {
            Build(s);
            new GameObject("SettingsOnStart").AddComponent<SettingsOnStart>();
        });
        engine.Scenes.Register(WithWheel, s =>
        {
            Build(s);
            new GameObject("WheelOnStart").AddComponent<Tumbleroo.Rewards.WheelOnStart>();
        });
    }

    /// <summary>The menu with a given demonstration ride.</summary>
    public static void Build(string ride)
    {
        MenuStage.Build(ride);
        DataContent.CreateSetup();
        new GameObject("MyAppStart").AddComponent<MyAppStart>();
        SocialSdkStarter.ActivateSinglentonInstance();
        new GameObject("AnalyticsStarter").AddComponent<AnalyticsStarter>();
        // The daily reward puts the share offer back from here; the offer itself is on the result screen.
        new GameObject("SocialShareManager").AddComponent<SocialShareManager>();
        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        menus.dialogTemplates = new UITemplate?[] { UITemplate.Of<UIHome>(UIKitDialogs.Home), UITemplate.Of<SettingsDialog>(SettingsDialogView.Template) }
            .Concat(ServiceDialogs.Templates()).Concat(LuckyWheelView.Templates()).ToArray();
        menus.gameObject.AddComponent<FocusNavigator>();
        LinkNoticeView.Build();
        // The free-turn cool-down runs wherever the player is.
        _ = Tumbleroo.Rewards.SpinManagers.Instance;
        var sound = SoundRig.BuildMenuAudio(SoundBank.Shared);
        var start = MenuView.Build(MenuMaps.Cards(), ServiceSettings.Load().moreGamesUrl, sound);
        start.gameObject.AddComponent<MapPictures>().maps = start.selectmapMan;
        // Painted on workers now, before the player opens map selection (or the first frame shows the stage).
        ArtWarmup.Start(MenuStageArt.Pieces().Concat(MenuMaps.Plans()));
    }

    /// <summary>
    /// What the menu paints when first built, a piece a frame, for a scene that runs before it: a game
    /// started in the play scene would otherwise pay for all of it in the frame that loads the menu.
    /// </summary>
    public static Action[] Preparation() => new Action[]
    {
        () => ArtWarmup.Start(MenuStageArt.Pieces()),
        () => ArtWarmup.Start(MenuMaps.Plans().ToArray()),
        // The spin control's wheel face is several frames' painting: made on a worker.
        () => Task.Run(() => { _ = WheelArt.Face; _ = WheelArt.Hub; _ = WheelArt.Pointer; }),
        () => _ = MenuStageArt.Chip,
        () => _ = MenuArt.Back, () => _ = MenuArt.ChevronLeft, () => _ = MenuArt.ChevronRight,
        () => _ = MenuArt.Power, () => _ = MenuArt.Games, () => _ = MenuArt.Cup, () => _ = MenuArt.PanelBackdrop,
        () => _ = UIArt.SoundOn, () => _ = UIArt.SoundOff,
    };
}
