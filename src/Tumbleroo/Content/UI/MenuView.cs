using Tumbleroo.Services;
using Tumbleroo.Shop;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The main menu's screens on one canvas, in drawing order: the start panel (logo, play control,
/// sound, more games, settings and quit), the map selection, the coin display and the exit confirmation;
/// the fade sits on its own canvas above everything, dialogs included. The menu's controller and
/// its keyboard come with them.
/// </summary>
public static class MenuView
{
    /// <summary>Above any dialog the menu can stack.</summary>
    public const int FadeSortingOrder = 1000;

    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), BottomLeft = new(0, 0), BottomRight = new(1, 0), TopRight = new(1, 1);

    public static StartManager Build(IReadOnlyList<MapCardInfo> maps, string moreGamesUrl, SoundMusicManager? sound)
    {
        var canvas = new GameObject("MenuCanvas").AddComponent<Canvas>();
        var root = canvas.transform;
        var start = new GameObject("StartManager").AddComponent<StartManager>();
        start.linkmoreGame = moreGamesUrl;

        start.panelStartGame = StartPanel(root, start, sound);
        var coinText = CoinCounter(root, 0, new Vector2(-40, -40), 250, TopRight);
        var map = MapSelectionView.Build(root, maps, coinText, start);
        // The coin display draws over the map panel's veil.
        coinText.transform.parent!.SetSiblingIndex(root.childCount - 1);
        start.coinHUD = coinText.transform.parent!.gameObject;
        start.panelMap = map.panel;
        start.panelRealMap = map.list;
        start.selectmapMan = map.manager;
        var roll = CoinRollPanel.Build(root, start);
        start.panelWatchVideo = roll.gameObject;
        CoinRollPanel.Banner(root);
        // The coin display stays above the roll's veil, so the payout is seen landing.
        coinText.transform.parent!.SetSiblingIndex(root.childCount - 1);
        // The daily gift opens over the start panel, under the coin display that shows it paid.
        Rewards.DailyView.Build(root);
        coinText.transform.parent!.SetSiblingIndex(root.childCount - 1);
        start.panelExit = ExitPanel(root, start);
        start.fadeScipt = Fade();

        var keys = start.gameObject.AddComponent<MenuKeyboard>();
        keys.start = start;
        keys.mapList = map.snap;
        return start;
    }

    static GameObject StartPanel(Transform root, StartManager start, SoundMusicManager? sound)
    {
        var panel = Stretched(root, "PanelStartGame");
        var logo = Element(panel.transform, "Logo", new Vector2(0, -36), new Vector2(900, 150), Top);
        logo.gameObject.AddComponent<LogoGraphic>();
        var tagline = Label(panel.transform, "Crash. Break. Score.", 30, Color.white, outline: Navy);
        tagline.rectTransform.Place(Top, new Vector2(0, -178), new Vector2(600, 44));

        var pulse = Element(panel.transform, "PlayPulse", new Vector2(0, 118), new Vector2(330, 118), Bottom);
        pulse.pivot = new Vector2(0.5f, 0.5f);
        MenuPieces.Candy(pulse.transform, "PLAY", Green, Vector2.Zero, new Vector2(330, 118), new Vector2(0.5f, 0.5f), start.clickPlay, UIArt.Play);
        MenuAnimations.Attach(panel.gameObject, MenuAnimations.Breathe("PlayPulse"));

        if (sound != null) SoundSwitch(panel.transform, sound);
        MenuPieces.Round(panel.transform, "MoreGames", MenuArt.Games, Purple, new Vector2(158, 62), 82, BottomLeft, start.Moregame);
        var board = start.gameObject.AddComponent<LeaderboardController>();
        MenuPieces.Round(panel.transform, "Leaderboard", MenuArt.Cup, Blue, new Vector2(254, 62), 82, BottomLeft, board.showLeaderBoardsUI);
        MenuPieces.Round(panel.transform, "Quit", MenuArt.Power, Red, new Vector2(-62, 62), 82, BottomRight, start.clickExit);
        MenuPieces.Round(panel.transform, "Settings", UIArt.Gear, Blue, new Vector2(-158, 62), 82, BottomRight, SettingsDialog.Open);
        Rewards.DailyView.SpinButton(panel.transform);
        start.btnWatchVideo = MenuPieces.Round(panel.transform, "FreeCoins", UIArt.Coin, Yellow, new Vector2(-254, 62), 82, BottomRight, start.showPanelWatchVideo).gameObject;
        return panel.gameObject;
    }

    /// <summary>The sound switch; the music manager keeps its picture in step with the stored choice.</summary>
    static void SoundSwitch(Transform panel, SoundMusicManager sound)
    {
        var button = MenuPieces.Round(panel, "Sound", UIArt.SoundOn, Orange, new Vector2(62, 62), 82, BottomLeft, sound.MuteSound);
        // The icon's drop shadow would keep the old picture's outline.
        button.transform.Find("IconShadow")!.gameObject.SetActive(false);
        var two = button.gameObject.AddComponent<ButtonTwoSprite>();
        two.img = button.transform.Find("Icon")!.gameObject.GetComponent<Image>();
        two.sprs = new Sprite?[] { UIArt.SoundOn, UIArt.SoundOff };
        sound.btns = new ISwitchButton?[] { null, two };
    }

    static GameObject ExitPanel(Transform root, StartManager start)
    {
        var panel = Stretched(root, "PanelExit");
        panel.gameObject.AddComponent<CanvasGroup>();
        Dimmer(panel.transform);
        var frame = DialogFrame(panel.transform, "LEAVING?", new Vector2(620, 380), Red);
        frame.close.onClick.AddListener(start.exitNo);
        var body = Label(frame.content.transform, "Do you really want to stop tumbling? Your coins and maps are saved.", 28, Ink);
        body.rectTransform.Stretch(10, 100, 10, 0);
        body.wrap = true;
        body.lineSpacing = 1.25f;
        MenuPieces.Candy(frame.content.transform, "STAY", Green, new Vector2(-130, 48), new Vector2(230, 86), Bottom, start.exitNo);
        MenuPieces.Candy(frame.content.transform, "QUIT", Red, new Vector2(130, 48), new Vector2(230, 86), Bottom, start.exitYes);
        MenuAnimations.Attach(panel.gameObject, UIKitDialogs.PopIn());
        return panel.gameObject;
    }

    static FadeScript Fade()
    {
        var canvas = new GameObject("Fade").AddComponent<Canvas>();
        canvas.sortingOrder = FadeSortingOrder;
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        var black = Stretched(canvas.transform, "Black").gameObject.AddComponent<Image>();
        black.color = UIPalette.FadeBlack;
        var fade = canvas.gameObject.AddComponent<FadeScript>();
        fade.anim = MenuAnimations.Attach(canvas.gameObject, MenuAnimations.Fade(), enabled: false);
        canvas.gameObject.SetActive(false);
        return fade;
    }
}
