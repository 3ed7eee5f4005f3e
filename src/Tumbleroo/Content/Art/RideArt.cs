using System.Globalization;

namespace Tumbleroo.Content.Art;

/// <summary>How a ride's wheels look: tyre and hub colours, spokes (0 for a solid hub) and how much of the wheel the hub fills.</summary>
public sealed record WheelLook(Color Tyre, Color Hub, int Spokes = 0, float HubShare = 0.55f, int Order = RideArt.FrontOfRider + 2)
{
    public string ArtName(float radius) =>
        string.Create(CultureInfo.InvariantCulture, $"wheel {Hub.r:0.00}-{Hub.g:0.00}-{Hub.b:0.00} {Spokes} {radius:0.000}");
}

/// <summary>Pieces of art several rides share: wheels, lamps, bolts, seams.</summary>
public static class RideArt
{
    /// <summary>Draw order of ride art: the rider's body parts (orders 100 to 160) sit between these bands.</summary>
    public const int BehindRider = 60, FrontOfRider = 170;

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A wheel centred on <paramref name="at"/>: tread marks and bolts make its turning visible.</summary>
    public static void Wheel(PieceCanvas c, Vector2 at, float r, WheelLook look)
    {
        var p = c.P;
        float o = MathF.Max(2f, c.O * MathF.Min(1f, r / 0.12f));
        var centre = c.V(at);
        float R = c.L(r) - 0.5f;
        if (look.Spokes == 0)
        {
            p.Draw(new Circle(centre, R), look.Tyre, o);
            // Tread blocks around the rim.
            int blocks = Math.Clamp((int)(r * 60f), 8, 22);
            for (int i = 0; i < blocks; i++)
            {
                var d = Dir(i * 360f / blocks);
                p.Line(ArtStyle.Darker(look.Tyre, 0.35f), MathF.Max(1.5f, R * 0.08f), centre + d * (R - o - R * 0.12f), centre + d * (R - o - 0.5f));
            }
            float hub = R * look.HubShare;
            p.Draw(new Circle(centre, hub), look.Hub, o * 0.8f);
            for (int i = 0; i < 5; i++)
                p.Fill(new Circle(centre + Dir(i * 72f + 18f) * hub * 0.55f, MathF.Max(1.2f, hub * 0.12f)), ArtStyle.Darker(look.Hub, 0.45f));
            p.Fill(new Circle(centre, MathF.Max(1.5f, hub * 0.22f)), ArtStyle.Ink);
            return;
        }
        float tread = MathF.Max(3f, R * 0.2f);
        float spokeW = look.Spokes > 8 ? MathF.Max(1f, R * 0.025f) : MathF.Max(2f, R * 0.09f);
        for (int i = 0; i < look.Spokes; i++)
        {
            var tip = centre + Dir(i * 360f / look.Spokes + 10f) * (R - tread + 1f);
            p.Line(spokeW + 1.5f, centre, tip);
            p.Line(look.Hub, spokeW, centre, tip);
        }
        p.Draw(Shape.Cut(new Circle(centre, R), new Circle(centre, R - tread)), look.Tyre, o);
        p.Fill(Shape.Cut(new Circle(centre, R - tread + 0.5f), new Circle(centre, R - tread - MathF.Max(1.5f, R * 0.05f))), look.Hub);
        p.Draw(new Circle(centre, MathF.Max(3f, R * 0.16f)), look.Hub, MathF.Max(1.5f, o * 0.7f));
    }

    /// <summary>A round lamp with a bright spot.</summary>
    public static void Light(PieceCanvas c, Vector2 at, float r, Color glow)
    {
        c.Draw(c.Disc(at, r), glow, 0.7f);
        c.P.Fill(c.Disc(at + V(-r * 0.3f, r * 0.3f), r * 0.35f), Color.white.WithAlpha(0.8f));
    }

    /// <summary>A bolt head.</summary>
    public static void Bolt(PieceCanvas c, Vector2 at, float r = 0.018f)
    {
        c.P.Fill(c.Disc(at, r), ArtStyle.Ink);
        c.P.Fill(c.Disc(at + V(-r * 0.25f, r * 0.25f), r * 0.45f), RidePalette.Steel);
    }

    /// <summary>A thin ink seam between two points.</summary>
    public static void Seam(PieceCanvas c, Vector2 a, Vector2 b, float width = 0.012f) => c.P.Line(c.L(width), c.V(a), c.V(b));

    /// <summary>A soft white streak across a surface, the sheen of glass or paint.</summary>
    public static void Sheen(PieceCanvas c, IShape inside, Vector2 a, Vector2 b, float width) =>
        c.P.Fill(new Polyline(c.L(width), c.V(a), c.V(b)), Color.white.WithAlpha(0.45f), 1f, Shape.Grow(inside, -c.O));

    static Vector2 Dir(float deg)
    {
        float a = deg * MathF.PI / 180f;
        return new(MathF.Cos(a), MathF.Sin(a));
    }
}
