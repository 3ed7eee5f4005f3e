using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// The layout of a UI element inside its parent's rect, in canvas units (the 1280 × 720 reference,
/// y up). The pivot sits at the anchors' reference point plus <see cref="anchoredPosition"/> plus the
/// object's transform local position (so animations slide an element relative to its layout); the
/// transform's local scale and rotation act about the pivot. A parent without a RectTransform passes
/// its own parent's rect through; an object with a <see cref="Canvas"/> is a root and fills the window.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Makes a UI element under a parent, keeping local values (no world-pose bookkeeping).</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Anchors to the parent's corners with no margin.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Places a fixed-size element at an anchor of its parent (anchor and pivot the same point).</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Current size in canvas units (sizeDelta plus the anchors' share of the parent).</summary>
    public Vector2 size => new(rect.width, rect.height);

    /// <summary>The element's rect in its own space: the pivot is the origin, y up.</summary>
    public RectF rect
    {
        get
        {
            Resolve(out _, out var r);
            return r;
        }
    }

    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        var parent = ParentRect();
        sizeDelta = new Vector2(size.X - parent.width * (anchorMax.X - anchorMin.X), size.Y - parent.height * (anchorMax.Y - anchorMin.Y));
    }

    /// <summary>Maps this element's space to window pixels (origin top left, y down).</summary>
    public Matrix3x2 localToScreen
    {
        get
        {
            Resolve(out var m, out _);
            return m;
        }
    }

    /// <summary>The element's bounding box in window pixels.</summary>
    public RectF screenRect
    {
        get
        {
            Resolve(out var m, out var r);
            return UIGeometry.Bounds(m, r);
        }
    }

    /// <summary>Converts a window pixel to this element's space; false when the mapping is degenerate.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        Resolve(out var m, out _);
        if (!Matrix3x2.Invert(m, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        Resolve(out var m, out var r);
        return Matrix3x2.Invert(m, out var inv) && r.Contains(Vector2.Transform(screen, inv));
    }

    /// <summary>The child's rect and mapping from its parent's; the one layout rule, shared by drawing and hit tests.</summary>
    internal void Layout(in Matrix3x2 parentMatrix, RectF parentRect, out Matrix3x2 matrix, out RectF r)
    {
        float w = parentRect.width * (anchorMax.X - anchorMin.X) + sizeDelta.X;
        float h = parentRect.height * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y;
        r = new RectF(-pivot.X * w, -pivot.Y * h, w, h);
        var lp = transform.localPosition;
        float px = parentRect.x + parentRect.width * Mathf.LerpUnclamped(anchorMin.X, anchorMax.X, pivot.X) + anchoredPosition.X + lp.X;
        float py = parentRect.y + parentRect.height * Mathf.LerpUnclamped(anchorMin.Y, anchorMax.Y, pivot.Y) + anchoredPosition.Y + lp.Y;
        matrix = LocalMatrix(transform, new Vector2(px, py)) * parentMatrix;
    }

    /// <summary>Lays out any child object: a RectTransform by its anchors, anything else passes the parent's rect through.</summary>
    internal static void LayoutChild(Transform child, in Matrix3x2 parentMatrix, RectF parentRect, out Matrix3x2 matrix, out RectF r)
    {
        var rt = child.gameObject.GetComponent<RectTransform>();
        if (rt != null)
        {
            rt.Layout(parentMatrix, parentRect, out matrix, out r);
            return;
        }
        r = parentRect;
        matrix = LocalMatrix(child, new Vector2(child.localPosition.X, child.localPosition.Y)) * parentMatrix;
    }

    internal static Matrix3x2 LocalMatrix(Transform t, Vector2 position)
    {
        var s = t.localScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        float rot = t.localRotationZ;
        if (rot != 0) m *= Matrix3x2.CreateRotation(rot * Mathf.Deg2Rad);
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    /// <summary>Walks up to the canvas for this element's mapping and rect (hit tests and queries between frames).</summary>
    internal void Resolve(out Matrix3x2 matrix, out RectF r)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.RootLayout(out matrix, out r);
            return;
        }
        ResolveParent(transform.parent, out var pm, out var pr);
        Layout(pm, pr, out matrix, out r);
    }

    RectF ParentRect()
    {
        ResolveParent(transform.parent, out _, out var pr);
        return pr;
    }

    static void ResolveParent(Transform? parent, out Matrix3x2 matrix, out RectF r)
    {
        if (parent == null)
        {
            // An element outside any canvas lays out against the reference screen.
            Canvas.ReferenceLayout(out matrix, out r);
            return;
        }
        var rt = parent.gameObject.GetComponent<RectTransform>();
        if (rt != null)
        {
            rt.Resolve(out matrix, out r);
            return;
        }
        ResolveParent(parent.parent, out var pm, out r);
        matrix = LocalMatrix(parent, new Vector2(parent.localPosition.X, parent.localPosition.Y)) * pm;
    }
}
