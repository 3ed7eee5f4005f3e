using static Tumbleroo.Content.Maps.MapFileReader;

namespace Tumbleroo.Content.Maps;

/// <summary>
/// Turns the ground shapes of a map file into outlines (counter-clockwise, map space) and finds the
/// upward-facing edges on them: the surfaces a body lands on, which get the surface strip and the
/// "PLATFORM" zone.
/// </summary>
public static class MapGeometry
{
    /// <summary>An edge counts as ground to land on when its outward normal points at least this much up.</summary>
    const float UpwardNormal = 0.35f;
    const float ArcStepDegrees = 5f;

    public static void Check(GroundData g, string field)
    {
        if (!MapThemes.IsMaterial(Need(g.material, field + ".material")))
            throw new MapFileException(field + ".material", $"'{g.material}' is not one of {string.Join(", ", MapThemes.Materials)}");
        if (g.trim != null && g.trim != "none" && !MapThemes.IsTrim(g.trim))
            throw new MapFileException(field + ".trim", $"'{g.trim}' is not one of none, {string.Join(", ", MapThemes.Trims)}");
        if (g.friction != null) Between(g.friction.Value, 0f, MaxFriction, field + ".friction");
        switch (Need(g.shape, field + ".shape"))
        {
            case "polygon":
                var pts = Need(g.points, field + ".points");
                if (pts.Length < 3) throw new MapFileException(field + ".points", "a polygon needs at least 3 points");
                NotTooMany(pts.Length, field + ".points");
                if (MathF.Abs(Triangulator.SignedArea(pts)) < 1e-4f) throw new MapFileException(field + ".points", "the polygon encloses no area");
                if (CrossingEdges(pts) is (int a, int b)) throw new MapFileException(field + ".points", $"the polygon's edges {a} and {b} cross");
                break;
            case "box":
                Need(g.center, field + ".center");
                Size(Need(g.size, field + ".size"), field + ".size");
                break;
            case "stairs":
                Need(g.from, field + ".from");
                Repeats(Need(g.steps, field + ".steps"), field + ".steps", "step");
                Length(Need(g.rise, field + ".rise"), field + ".rise");
                Length(Need(g.tread, field + ".tread"), field + ".tread");
                Length(Need(g.depth, field + ".depth"), field + ".depth");
                break;
            case "arc":
                Need(g.center, field + ".center");
                Length(Need(g.radius, field + ".radius"), field + ".radius");
                if (g.@base is float floor)
                {
                    if (floor >= g.center!.Value.Y - g.radius!.Value) throw new MapFileException(field + ".base", "must lie below the arc's lowest point");
                }
                else Length(Need(g.depth, field + ".depth"), field + ".depth");
                float sweep = Need(g.toAngle, field + ".toAngle") - Need(g.fromAngle, field + ".fromAngle");
                if (sweep <= 0f || sweep >= 360f) throw new MapFileException(field + ".toAngle", "must be above fromAngle by less than a full turn");
                break;
            default:
                throw new MapFileException(field + ".shape", $"'{g.shape}' is not one of polygon, box, stairs, arc");
        }
        foreach (var p in Outline(g))
            if (MathF.Abs(p.X) > MaxCoordinate || MathF.Abs(p.Y) > MaxCoordinate)
                throw new MapFileException(field, $"reaches beyond {MaxCoordinate} m of the origin");
    }

    /// <summary>The first two edges of a closed outline that touch or cross without being neighbours; null for a simple outline.</summary>
    public static (int, int)? CrossingEdges(Vector2[] pts)
    {
        int n = pts.Length;
        for (int i = 0; i < n; i++)
            for (int j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1) continue;
                if (SegmentsMeet(pts[i], pts[(i + 1) % n], pts[j], pts[(j + 1) % n])) return (i, j);
            }
        return null;
    }

    static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Min(a.X, b.X) <= p.X && p.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= p.Y && p.Y <= MathF.Max(a.Y, b.Y);

    /// <summary>The piece's outline, counter-clockwise.</summary>
    public static Vector2[] Outline(GroundData g)
    {
        var pts = g.shape switch
        {
            "polygon" => (Vector2[])g.points!.Clone(),
            "box" => Box(g.center!.Value, g.size!.Value, g.angle ?? 0f),
            "stairs" => Stairs(g.from!.Value, g.steps!.Value, g.rise!.Value, g.tread!.Value, g.depth!.Value),
            _ => g.@base is float floor
                ? ArcOverBase(g.center!.Value, g.radius!.Value, g.fromAngle!.Value, g.toAngle!.Value, floor)
                : Arc(g.center!.Value, g.radius!.Value, g.depth!.Value, g.fromAngle!.Value, g.toAngle!.Value),
        };
        if (Triangulator.SignedArea(pts) < 0f) Array.Reverse(pts);
        return pts;
    }

    public static Vector2[] Box(Vector2 center, Vector2 size, float angle)
    {
        var h = size / 2f;
        var corners = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) };
        for (int i = 0; i < 4; i++) corners[i] = center + Mathf.Rotate(corners[i], angle);
        return corners;
    }

    /// <summary>Steps going down to the right from the top-left corner of the first tread.</summary>
    static Vector2[] Stairs(Vector2 from, int steps, float rise, float tread, float depth)
    {
        var pts = new List<Vector2>(steps * 2 + 2);
        float x = from.X, y = from.Y;
        for (int i = 0; i < steps; i++)
        {
            pts.Add(new Vector2(x, y));
            x += tread;
            pts.Add(new Vector2(x, y));
            if (i < steps - 1) y -= rise;
        }
        float bottom = y - depth;
        pts.Add(new Vector2(x, bottom));
        pts.Add(new Vector2(from.X, bottom));
        return pts.ToArray();
    }

    /// <summary>
    /// A curved band: its inner edge is the arc of <paramref name="radius"/> (the riding surface of a
    /// half-pipe or a loop), its outer edge <paramref name="thickness"/> further out.
    /// </summary>
    static Vector2[] Arc(Vector2 center, float radius, float thickness, float fromDeg, float toDeg)
    {
        int n = Math.Max(2, (int)MathF.Ceiling((toDeg - fromDeg) / ArcStepDegrees));
        var pts = new Vector2[(n + 1) * 2];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pts[i] = center + dir * (radius + thickness);
            pts[pts.Length - 1 - i] = center + dir * radius;
        }
        return pts;
    }

    /// <summary>The ground under an arc down to a flat foot: the arc's ends drop straight down to it.</summary>
    static Vector2[] ArcOverBase(Vector2 center, float radius, float fromDeg, float toDeg, float floor)
    {
        int n = Math.Max(2, (int)MathF.Ceiling((toDeg - fromDeg) / ArcStepDegrees));
        var pts = new List<Vector2>(n + 3);
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * Mathf.Deg2Rad;
            pts.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        pts.Add(new Vector2(pts[^1].X, floor));
        pts.Add(new Vector2(pts[0].X, floor));
        return pts.ToArray();
    }

    /// <summary>
    /// Runs of consecutive upward-facing edges of a counter-clockwise outline, each as a line from
    /// left to right: the surfaces to land on.
    /// </summary>
    public static List<Vector2[]> Surfaces(Vector2[] outline)
    {
        int n = outline.Length;
        var up = new bool[n];
        for (int i = 0; i < n; i++) up[i] = OutwardNormal(outline[i], outline[(i + 1) % n]).Y >= UpwardNormal;
        var runs = new List<Vector2[]>();
        if (Array.TrueForAll(up, u => u))
        {
            var all = new Vector2[n + 1];
            for (int i = 0; i <= n; i++) all[i] = outline[i % n];
            runs.Add(all);
            return runs;
        }
        // Start after an edge that is not a surface, so no run is cut in two at index 0.
        int start = Array.FindIndex(up, u => !u);
        for (int k = 1; k <= n; k++)
        {
            int i = (start + k) % n;
            if (!up[i]) continue;
            var run = new List<Vector2> { outline[i] };
            while (up[i])
            {
                run.Add(outline[(i + 1) % n]);
                k++;
                i = (start + k) % n;
                if (k > n) break;
            }
            // Counter-clockwise runs across the top from right to left; turn them to read left to right.
            run.Reverse();
            runs.Add(run.ToArray());
        }
        return runs;
    }

    /// <summary>For a counter-clockwise outline, the side of edge a→b that faces out.</summary>
    public static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    /// <summary>A surface steeper than this (the normal's upward share) is a face a body falls past, not ground it lies on.</summary>
    const float LyingNormal = 0.64f;

    /// <summary>
    /// Quads standing on a surface, reaching <paramref name="height"/> straight up from it: the zone a
    /// landed body's root is in. Straight up, so the quads of one surface meet edge to edge over
    /// every bend with no gap to fall through and no wedge out over the air. Faces steeper than about
    /// 50 degrees and pieces of surface that another piece of ground covers get none.
    /// </summary>
    public static List<Vector2[]> Band(Vector2[] surface, float height, Func<Vector2, bool>? covered = null)
    {
        var quads = new List<Vector2[]>(surface.Length);
        var up = new Vector2(0f, height);
        for (int i = 0; i + 1 < surface.Length; i++)
        {
            var a = surface[i];
            var b = surface[i + 1];
            if (b.X - a.X < 1e-3f) continue;
            // Left to right, so the left normal is the upper side.
            var d = Vector2.Normalize(b - a);
            if (d.X < LyingNormal) continue;
            if (covered != null && covered((a + b) / 2f + new Vector2(-d.Y, d.X) * 0.05f)) continue;
            quads.Add(new[] { a, b, b + up, a + up });
        }
        return quads;
    }

    /// <summary>Whether a point lies inside an outline (even-odd rule).</summary>
    public static bool Inside(Vector2[] outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
