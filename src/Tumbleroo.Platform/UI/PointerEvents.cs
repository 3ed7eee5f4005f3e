using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.UI;

/// <summary>The pointer as a UI handler sees it. One instance is reused, so copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin top left.</summary>
    public Vector2 position;
    /// <summary>Movement since the last frame, window pixels.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float scrollDelta;
    public bool dragging;
    /// <summary>The object that took the press, if any.</summary>
    public GameObject? pointerPress;
    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public GameObject? pointerCurrentRaycast;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
/// <summary>A press and release on the same element, with no drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
