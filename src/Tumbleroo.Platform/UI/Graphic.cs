using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>What a canvas hands a graphic to draw with: the window, the element's mapping and rect, and the inherited opacity.</summary>
public readonly struct UIDrawContext
{
    public UIDrawContext(IGraphics graphics, Matrix3x2 matrix, RectF rect, float alpha)
    {
        this.graphics = graphics;
        this.matrix = matrix;
        this.rect = rect;
        this.alpha = alpha;
    }

    public readonly IGraphics graphics;
    /// <summary>Element space (canvas units, y up, pivot at the origin) to window pixels.</summary>
    public readonly Matrix3x2 matrix;
    public readonly RectF rect;
    /// <summary>The product of the enclosing canvas groups' alphas.</summary>
    public readonly float alpha;

    /// <summary>Window pixels per canvas unit, vertically (text size and outline widths follow it).</summary>
    public float pixelScale => UIGeometry.AxisScale(matrix).Y;
}

/// <summary>
/// Something a canvas draws for a UI element (an image, a text), in the element's rect. A raycast
/// target also stops the pointer: the topmost one under it receives the press.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The selectable's hover and press tint, multiplied over <see cref="color"/> so neither overwrites the other.</summary>
    internal Color stateTint = Color.white;

    RectTransform? rt;

    public RectTransform rectTransform => rt ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    protected internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }

    /// <summary>The colour to draw with this frame: colour × state tint × the groups' alpha.</summary>
    protected Color DrawColor(in UIDrawContext ctx)
    {
        var c = color * stateTint;
        c.a *= ctx.alpha;
        return c;
    }

    protected internal abstract void Draw(in UIDrawContext ctx);

    /// <summary>Hit test in element space; the whole rect by default.</summary>
    protected internal virtual bool Hit(RectF rect, Vector2 local) => rect.Contains(local);
}
