using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// Shows what another label shows: one value written by its owner, displayed in a second place with
/// its own style. Copied after every update, so it is current when drawn; the string is shared, not built.
/// </summary>
public sealed class TextCopy : MonoBehaviour
{
    public Text? source;

    Text? own;

    protected internal override void LateUpdate()
    {
        own ??= GetComponent<Text>();
        if (own == null || source == null || !source.IsAlive()) return;
        if (!ReferenceEquals(own.text, source.text)) own.text = source.text;
    }
}
