using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// A clickable control: <see cref="onClick"/> fires on a press and release over it (not after a
/// drag). Hover and press tint its target graphic, fading in real time so menus respond while the
/// game is paused. A button that is not interactable, or sits in a group that is not, ignores the pointer.
/// </summary>
public sealed class Button : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public readonly UIEvent onClick = new();
    public bool interactable = true;
    public Graphic? targetGraphic;

    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.94f, 0.94f, 0.94f, 1f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Seconds of real time a tint change takes.</summary>
    public float fadeDuration = 0.1f;

    bool pointerInside, pointerDown;
    Color tint = Color.white;

    public bool IsPressed => pointerDown && pointerInside && IsInteractable();

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        tint = TargetTint();
        Apply();
    }

    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = false;
        tint = TargetTint();
        Apply();
    }

    protected internal override void Update()
    {
        var target = TargetTint();
        if (tint == target) return;
        float step = fadeDuration <= 0 ? 1f : Time.unscaledDeltaTime / fadeDuration;
        tint = new Color(Mathf.MoveTowards(tint.r, target.r, step), Mathf.MoveTowards(tint.g, target.g, step),
            Mathf.MoveTowards(tint.b, target.b, step), Mathf.MoveTowards(tint.a, target.a, step));
        Apply();
    }

    Color TargetTint()
    {
        if (!IsInteractable()) return disabledColor;
        if (pointerDown && pointerInside) return pressedColor;
        return pointerInside ? highlightedColor : normalColor;
    }

    void Apply()
    {
        if (targetGraphic.IsAlive()) targetGraphic.stateTint = tint;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) pointerDown = true;
    }

    public void OnPointerUp(PointerEventData e) => pointerDown = false;
    public void OnPointerEnter(PointerEventData e) => pointerInside = true;
    public void OnPointerExit(PointerEventData e) => pointerInside = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
