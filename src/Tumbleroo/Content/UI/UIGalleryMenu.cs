using Tumbleroo.UI;

namespace Tumbleroo.Content.UI;

/// <summary>The kit gallery as a menu on the stack, so the back key closes its dialogs first, then the gallery.</summary>
public sealed class UIGalleryMenu : SimpleMenu<UIGalleryMenu>
{
    public static readonly Prefab Template = new("UIGallery", UIGalleryView.Build);
}
