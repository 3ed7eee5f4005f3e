/*
 * Passes each pointer callback's event data straight to the matching listener list; it keeps no
 * press state and, unlike Button, does not check interactable or CanvasGroup before invoking.
 */
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.UI;

/// <summary>Pointer events as listener lists, for hold controls wired up by content rather than by a subclass.</summary>
public sealed class EventTrigger : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>
    /// The lists exist from construction and are never replaced, so content can add listeners
    /// before any pointer event arrives.
    /// </summary>
    public readonly UIEvent<PointerEventData> pointerDown = new();
    public readonly UIEvent<PointerEventData> pointerUp = new();
    public readonly UIEvent<PointerEventData> pointerEnter = new();
    public readonly UIEvent<PointerEventData> pointerExit = new();
    public readonly UIEvent<PointerEventData> pointerClick = new();

    /// <summary>
    /// Listeners get the shared, reused event object itself, so one that needs a position later
    /// must copy it.
    /// </summary>
    public void OnPointerDown(PointerEventData e) => pointerDown.Invoke(e);
    public void OnPointerUp(PointerEventData e) => pointerUp.Invoke(e);
    public void OnPointerEnter(PointerEventData e) => pointerEnter.Invoke(e);
    public void OnPointerExit(PointerEventData e) => pointerExit.Invoke(e);
    public void OnPointerClick(PointerEventData e) => pointerClick.Invoke(e);
}
