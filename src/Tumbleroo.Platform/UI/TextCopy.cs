using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// Shows what another label shows: one value written by its owner, displayed in a second place with
/// its own style. Copied after every update, so it is current when drawn; a string is shared, a number's
/// characters are copied, and neither is built again.
/// </summary>
public sealed class TextCopy : MonoBehaviour
{
    public Text? source;

    Text? own;

    protected internal override void LateUpdate()
    {
        own ??= GetComponent<Text>();
        if (own == null || source == null || !source.IsAlive()) return;
        own.ShowSame(source);
    }
}
