using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// A textured band along a line of points (local space): grass lips, snow caps, rails, planks,
/// cables. The texture repeats along the line every <see cref="tileLength"/> units and spans the
/// band's width across it, its top row on the left of the line's direction. Corners are mitred.
/// </summary>
public sealed class StripRenderer : MonoBehaviour, IWatchedSortKey
{
    const float MaxMiter = 3f;

    Vector2[] line = Array.Empty<Vector2>();
    Vector2[] left = Array.Empty<Vector2>();
    Vector2[] right = Array.Empty<Vector2>();
    float[] along = Array.Empty<float>();
    Vector2[] corners = Array.Empty<Vector2>();
    Vector2[] uvs = Array.Empty<Vector2>();
    float reach;

    public Texture2D? texture;
    /// <summary>Band width in world units.</summary>
    public float width = 0.3f;
    /// <summary>Share of the width that lies on the left of the line (1: all above a left-to-right line; 0.5: centred).</summary>
    public float leftShare = 0.5f;
    public float tileLength = 1f;
    public Color color = Color.white;
    public int sortingOrder { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }
    public int sortingLayer { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }

    public Vector2[] points
    {
        get => (Vector2[])line.Clone();
        set
        {
            line = (Vector2[])value.Clone();
            int n = line.Length;
            left = new Vector2[n];
            right = new Vector2[n];
            along = new float[n];
            int quads = Math.Max(0, n - 1);
            corners = new Vector2[quads * 6];
            uvs = new Vector2[quads * 6];
            reach = 0f;
            for (int i = 0; i < n; i++)
            {
                reach = MathF.Max(reach, line[i].Length());
                if (i > 0) along[i] = along[i - 1] + Vector2.Distance(line[i - 1], line[i]);
            }
            Rebuild();
        }
    }

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    /// <summary>The band's two edges in local space, after the width or the share changed.</summary>
    public void Rebuild()
    {
        int n = line.Length;
        if (n < 2) return;
        float up = width * leftShare, down = width - up;
        for (int i = 0; i < n; i++)
        {
            var normal = Miter(i);
            left[i] = line[i] + normal * up;
            right[i] = line[i] - normal * down;
        }
        float k = 1f / MathF.Max(0.001f, tileLength);
        for (int s = 0; s < n - 1; s++)
        {
            int o = s * 6;
            float u0 = along[s] * k, u1 = along[s + 1] * k;
            uvs[o] = new(u0, 0); uvs[o + 1] = new(u1, 0); uvs[o + 2] = new(u1, 1);
            uvs[o + 3] = new(u0, 0); uvs[o + 4] = new(u1, 1); uvs[o + 5] = new(u0, 1);
        }
    }

    /// <summary>The left normal at a point, lengthened at a bend so the band keeps its width.</summary>
    Vector2 Miter(int i)
    {
        var dIn = i > 0 ? Vector2.Normalize(line[i] - line[i - 1]) : Vector2.Zero;
        var dOut = i < line.Length - 1 ? Vector2.Normalize(line[i + 1] - line[i]) : Vector2.Zero;
        var nIn = new Vector2(-dIn.Y, dIn.X);
        var nOut = new Vector2(-dOut.Y, dOut.X);
        if (i == 0) return nOut;
        if (i == line.Length - 1) return nIn;
        var sum = nIn + nOut;
        if (sum.LengthSquared() < 1e-6f) return nOut;
        var m = Vector2.Normalize(sum);
        float cos = Vector2.Dot(m, nOut);
        return m / MathF.Max(1f / MaxMiter, cos);
    }

    public void Render(IGraphics g, CameraView view)
    {
        if (line.Length < 2 || color.a <= 0f) return;
        var t = transform;
        var scale = t.lossyScale;
        if (!view.MayBeVisible(t.position.ToV2(), (reach + width) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)))) return;
        for (int s = 0; s < line.Length - 1; s++)
        {
            var a = Screen(view, left[s]);
            var b = Screen(view, left[s + 1]);
            var c = Screen(view, right[s + 1]);
            var d = Screen(view, right[s]);
            int o = s * 6;
            corners[o] = a; corners[o + 1] = b; corners[o + 2] = c;
            corners[o + 3] = a; corners[o + 4] = c; corners[o + 5] = d;
        }
        g.DrawTriangles(texture, corners, uvs, color);
    }

    Vector2 Screen(CameraView view, Vector2 local) => view.WorldToScreen(transform.TransformPoint(local.ToV3()).ToV2());
}
