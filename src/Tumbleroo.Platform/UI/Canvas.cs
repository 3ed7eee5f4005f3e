using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// A screen-space UI root drawn over the world in <see cref="sortingOrder"/> (higher on top). It is
/// laid out in canvas units scaled from <see cref="referenceResolution"/>. By default it expands:
/// the scale is the smaller of the width and height ratios, so the canvas always holds the whole
/// reference area and a layout made for it fits any window shape, with room to spare on the longer
/// side. Blending instead mixes the two ratios geometrically by <see cref="matchWidthOrHeight"/>
/// (0 width, 1 height). Elements draw in hierarchy order;
/// a child with its own canvas is a separate root.
/// </summary>
public sealed class Canvas : MonoBehaviour, IScreenRenderable
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    public int sortingOrder;
    public Vector2 referenceResolution = DefaultReferenceResolution;
    public float matchWidthOrHeight = 0.5f;
    public bool expand = true;

    public int sortOrder => sortingOrder;

    /// <summary>Order of enabling, so equal sort orders draw and hit-test in the same order.</summary>
    internal long enableSequence;

    protected internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        Engine.Current.Rendering.Add(this);
        Engine.Current.UI.Add(this);
    }

    protected internal override void OnDisable()
    {
        Engine.Current.Rendering.Remove(this);
        Engine.Current.UI.Remove(this);
    }

    /// <summary>Window pixels per canvas unit at the current window size.</summary>
    public float scaleFactor => expand ? ExpandFor(referenceResolution) : ScaleFor(referenceResolution, matchWidthOrHeight);

    static float ExpandFor(Vector2 reference)
    {
        var e = Engine.Current;
        return MathF.Min(MathF.Max(1, e.ScreenWidth) / MathF.Max(1, reference.X), MathF.Max(1, e.ScreenHeight) / MathF.Max(1, reference.Y));
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            float k = scaleFactor;
            return new Vector2(Engine.Current.ScreenWidth / k, Engine.Current.ScreenHeight / k);
        }
    }

    static float ScaleFor(Vector2 reference, float match)
    {
        var e = Engine.Current;
        float w = MathF.Max(1, e.ScreenWidth), h = MathF.Max(1, e.ScreenHeight);
        float lw = MathF.Log2(w / MathF.Max(1, reference.X)), lh = MathF.Log2(h / MathF.Max(1, reference.Y));
        return MathF.Pow(2, Mathf.LerpUnclamped(lw, lh, Mathf.Clamp01(match)));
    }

    internal void RootLayout(out Matrix3x2 matrix, out RectF rect) =>
        Root(scaleFactor, GetComponent<RectTransform>()!.pivot, out matrix, out rect);

    /// <summary>The layout a canvas with default settings would give (elements not under any canvas).</summary>
    internal static void ReferenceLayout(out Matrix3x2 matrix, out RectF rect) =>
        Root(ExpandFor(DefaultReferenceResolution), new Vector2(0.5f, 0.5f), out matrix, out rect);

    static void Root(float k, Vector2 pivot, out Matrix3x2 matrix, out RectF rect)
    {
        float sw = Engine.Current.ScreenWidth, sh = Engine.Current.ScreenHeight;
        float w = sw / k, h = sh / k;
        rect = new RectF(-pivot.X * w, -pivot.Y * h, w, h);
        // Canvas units, y up, origin at the pivot -> window pixels, y down.
        matrix = new Matrix3x2(k, 0, 0, -k, pivot.X * sw, sh - pivot.Y * sh);
    }

    public void Render(IGraphics g)
    {
        RootLayout(out var m, out var r);
        DrawNode(g, gameObject, m, r, 1f);
    }

    static void DrawNode(IGraphics g, GameObject go, in Matrix3x2 m, RectF r, float alpha)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup group && group.isActiveAndEnabled) alpha *= group.alpha;
        if (alpha <= 0f) return;

        bool clipping = false;
        var ctx = new UIDrawContext(g, m, r, alpha);
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic graphic && graphic.isActiveAndEnabled) graphic.Draw(ctx);
            else if (c is RectMask2D mask && mask.isActiveAndEnabled && !clipping)
            {
                g.PushClip(UIGeometry.Bounds(m, r));
                clipping = true;
            }
        }

        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            if (!child.activeSelf || IsRoot(child)) continue;
            RectTransform.LayoutChild(kids[i], m, r, out var cm, out var cr);
            DrawNode(g, child, cm, cr, alpha);
        }
        if (clipping) g.PopClip();
    }

    internal static bool IsRoot(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas c && !c.destroyed) return true;
        return false;
    }
}
