using Tumbleroo.UI;

namespace Tumbleroo.Content.UI;

/// <summary>The gallery's second dialog: a coin reward shown over the first, to exercise the dialog stack.</summary>
public sealed class UIGalleryReward : Dialog<UIGalleryReward>
{
    public static void Show() => Open();
    public static void Hide() => Close();
}
