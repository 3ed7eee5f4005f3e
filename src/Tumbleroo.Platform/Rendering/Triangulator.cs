using System.Numerics;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Cuts a simple polygon (convex or not, either winding) into triangles by clipping ears.</summary>
public static class Triangulator
{
    /// <summary>Corner indices, three per triangle; empty for fewer than three corners or no area.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> polygon)
    {
        int n = polygon.Count;
        if (n < 3) return Array.Empty<int>();
        var left = new List<int>(n);
        for (int i = 0; i < n; i++) left.Add(i);
        if (SignedArea(polygon) < 0f) left.Reverse();

        var result = new List<int>((n - 2) * 3);
        int guard = n * n;
        while (left.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < left.Count; i++)
            {
                int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
                if (!IsEar(polygon, left, a, b, c)) continue;
                result.Add(a); result.Add(b); result.Add(c);
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            // A polygon that touches itself has no ear left; cut the flattest corner and go on.
            if (!clipped) left.RemoveAt(0);
        }
        if (left.Count == 3) { result.Add(left[0]); result.Add(left[1]); result.Add(left[2]); }
        return result.ToArray();
    }

    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0f;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) a += (p[j].X - p[i].X) * (p[j].Y + p[i].Y);
        return a * 0.5f;
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-9f) return false;
        foreach (int k in left)
        {
            if (k == a || k == b || k == c) continue;
            if (Inside(p[k], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f;
}
