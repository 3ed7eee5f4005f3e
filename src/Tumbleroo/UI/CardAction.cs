namespace Tumbleroo.UI;

/// <summary>
/// The control a map card's Enter presses when the card sits in the middle of map selection and the
/// focus ring is not showing: cards made after the built-in maps (user maps, the new-map card) have no
/// map button of their own, so they name the one that stands for the card.
/// </summary>
public sealed class CardAction : MonoBehaviour
{
    public Button? primary;

    /// <summary>Presses the card's control; false when it has none or it is switched off.</summary>
    public bool Press()
    {
        if (!primary.IsAlive() || !primary.IsInteractable()) return false;
        primary.onClick.Invoke();
        return true;
    }
}
