using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scenes for looking at the services on the menu (open one with --scene):
/// "Services/Video" a rewarded video card, "Services/Interstitial", "Services/Maps" map selection
/// with its banner and TV, "Services/Tv" the same on the sixth map, "Services/Roll" the coin roll, "Services/NoVideo" the no-connection
/// notice, "Services/Rate" the rating prompt, "Services/Leaderboard" the leaderboard.
/// </summary>
public static class ServiceShowcaseScene
{
    public const string Prefix = "Services/";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Prefix + "Video", _ => Menu(0.6f, () => AdNetworkManager.Instance.ShowRewardedVideoButtonClicked(null)));
        engine.Scenes.Register(Prefix + "Interstitial", _ => Menu(0.6f, () => AdNetworkManager.Instance.ShowInterstitialButtonClicked()));
        engine.Scenes.Register(Prefix + "Maps", _ => Menu(0.2f, () => StartManager.Instance?.clickPlay()));
        engine.Scenes.Register(Prefix + "Tv", _ => Menu(0.2f, () =>
        {
            Data.StorageLocal.Instance.SetIdexMapIsChoosed(5);
            StartManager.Instance?.clickPlay();
        }));
        engine.Scenes.Register(Prefix + "Roll", _ => Menu(0.2f, () => StartManager.Instance?.showPanelWatchVideo(),
            then: () => PanelWatchVideo.Instance?.showADS()));
        engine.Scenes.Register(Prefix + "NoVideo", _ => Menu(0.2f, UINotConnectInternet.Show));
        engine.Scenes.Register(Prefix + "Leaderboard", _ => Menu(0.4f, () => EngineObject.FindObjectOfType<LeaderboardController>()?.showLeaderBoardsUI()));
        engine.Scenes.Register(Prefix + "Rate", _ => Menu(0.2f, () =>
        {
            UIRate.Show();
            UIRate.Instance?.GetComponentInChildren<UIRateCanvas>()?.click(3);
        }));
    }

    static void Menu(float after, Action action, Action? then = null)
    {
        MenuScene.Build(MenuStage.PickRide());
        Step(after, action);
        if (then != null) Step(after + 0.1f, then);
    }

    static void Step(float after, Action action)
    {
        var step = new GameObject("Showcase").AddComponent<ShowcaseStep>();
        step.after = after;
        step.action = action;
    }
}
