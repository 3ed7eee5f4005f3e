using Tumbleroo.UI;

namespace Tumbleroo.Content.UI;

/// <summary>A temporary developer shortcut on the title view: G opens the UI kit gallery and closes it again.</summary>
public sealed class UIGalleryLauncher : MonoBehaviour
{
    public static bool IsShown => UIGalleryMenu.Instance.IsAlive() && UIGalleryMenu.Instance!.gameObject.activeInHierarchy;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.G)) SetShown(!IsShown);
    }

    public static void SetShown(bool shown)
    {
        if (shown)
        {
            UIGalleryMenu.Show();
            return;
        }
        UIGalleryReward.Hide();
        UIHome.Hide();
        UIGalleryMenu.Hide();
    }
}
