/*
 * Binds one animated property of one object, so that tracks of different kinds can all be read and
 * written as a packed Vector4. The animator resolves a track's path with Find, constructs the
 * target and keeps it only if IsValid holds. It then calls Read once to record the starting value,
 * which Rebind writes back, and Write with each sampled value as the clip plays.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.UI;

namespace Tumbleroo.Platform.Animation;

/// <summary>A track's resolved target: the object at its path and, for colour and alpha, the component that carries it.</summary>
readonly struct AnimationTarget
{
    public AnimationTarget(GameObject go, TrackProperty property)
    {
        this.go = go;
        this.property = property;
        // The component is looked up once, here; one added to the object later is not driven until
        // the animator binds again. For alpha, a canvas group wins over the object's own colour.
        paint = property switch
        {
            TrackProperty.Alpha => (object?)go.GetComponent<CanvasGroup>() ?? Painted(go),
            TrackProperty.Color => Painted(go),
            _ => null,
        };
    }

    public readonly GameObject go;
    public readonly TrackProperty property;
    readonly object? paint;

    /// <summary>False when the path found nothing to drive (a colour track on an object with nothing coloured).</summary>
    public bool IsValid => go != null && (property is not (TrackProperty.Color or TrackProperty.Alpha) || paint != null);

    /// <summary>
    /// With several coloured components on one object, only the first found in this order is
    /// driven.
    /// </summary>
    static object? Painted(GameObject go) =>
        (object?)go.GetComponent<Graphic>() ?? (object?)go.GetComponent<SpriteRenderer>() ?? go.GetComponent<TextMesh>();

    public static GameObject? Find(GameObject root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var t = root.transform;
        foreach (var part in path.Split('/'))
        {
            // Each part is looked up from the transform the previous one found: "a/b" finds a from
            // the root, then b from a.
            t = t.Find(part)!;
            if (t == null) return null;
        }
        return t.gameObject;
    }

    public Vector4 Read()
    {
        var t = go.transform;
        switch (property)
        {
            case TrackProperty.LocalPosition: return new Vector4(t.localPosition, 0);
            case TrackProperty.LocalScale: return new Vector4(t.localScale, 0);
            case TrackProperty.LocalRotation: return new Vector4(t.localRotationZ, 0, 0, 0);
            case TrackProperty.Active: return new Vector4(go.activeSelf ? 1 : 0, 0, 0, 0);
            case TrackProperty.Alpha:
                if (paint is CanvasGroup g) return new Vector4(g.alpha, 0, 0, 0);
                return new Vector4(GetColor().a, 0, 0, 0);
            default:
                var c = GetColor();
                return new Vector4(c.r, c.g, c.b, c.a);
        }
    }

    public void Write(Vector4 v)
    {
        // Targets are held from binding on, so the object may have been destroyed since; the write
        // is then dropped.
        if (!go.IsAlive()) return;
        var t = go.transform;
        switch (property)
        {
            case TrackProperty.LocalPosition: t.localPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TrackProperty.LocalScale: t.localScale = new Vector3(v.X, v.Y, v.Z); break;
            case TrackProperty.LocalRotation: t.localRotationZ = v.X; break;
            // Active is packed as 1 or 0, so 0.5 separates the two.
            case TrackProperty.Active: go.SetActive(v.X > 0.5f); break;
            case TrackProperty.Alpha:
                // A canvas group takes the value unclamped; a colour keeps its rgb and gets alpha
                // limited to 0..1, so 1.2 is written as 1.
                if (paint is CanvasGroup g) g.alpha = v.X;
                else SetColor(GetColor().WithAlpha(Mathf.Clamp01(v.X)));
                break;
            default: SetColor(new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    Color GetColor() => paint switch
    {
        Graphic g => g.color,
        SpriteRenderer s => s.color,
        TextMesh m => m.color,
        _ => Color.white,
    };

    void SetColor(Color c)
    {
        switch (paint)
        {
            case Graphic g: g.color = c; break;
            case SpriteRenderer s: s.color = c; break;
            case TextMesh m: m.color = c; break;
        }
    }
}
