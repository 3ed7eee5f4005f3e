using Tumbleroo.Content.Audio;
using Tumbleroo.Content.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>The main menu scene.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromHex("#3A7BD5");
        new GameObject("Title").AddComponent<BootTitleView>();
        DataContent.CreateSetup();

        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        menus.menuTemplates = new UITemplate?[] { UITemplate.Of<UIGalleryMenu>(UIGalleryMenu.Template) };
        menus.dialogTemplates = new UITemplate?[]
        {
            UITemplate.Of<UIHome>(UIKitDialogs.Home),
            UITemplate.Of<UIGalleryReward>(UIKitDialogs.Reward),
        };
        new GameObject("UIGalleryLauncher").AddComponent<UIGalleryLauncher>();
        SoundRig.BuildMenuAudio(SoundBank.Shared);
    }
}
