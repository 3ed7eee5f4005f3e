using Tumbleroo.Content.UI;
using Tumbleroo.Rewards;
using static Tumbleroo.Content.UI.IconPainter;

namespace Tumbleroo.Content.Rewards;

/// <summary>The lucky wheel's painted pieces: the six-coloured face, the rim with its studs, the pointer and the hub.</summary>
public static class WheelArt
{
    const int Size = 512;
    const float C = Size / 2f, FaceRadius = 236, RimWidth = 20;

    /// <summary>Sector colours, clockwise from the pointer.</summary>
    static readonly Color[] SectorColours =
    {
        UIPalette.Red.face, UIPalette.Orange.face, UIPalette.Yellow.face, UIPalette.Green.face, UIPalette.Blue.face, UIPalette.Purple.face,
    };

    static Sprite Get(string path, Func<Sprite> paint) => Resources.GetOrMake(path, paint);

    /// <summary>Sector k starts k × 60 degrees clockwise from the top, where the pointer stands.</summary>
    static int SectorAt(float x, float y)
    {
        float a = MathF.Atan2(x - C, -(y - C)) * Mathf.Rad2Deg;
        if (a < 0) a += 360;
        return Math.Clamp((int)(a / SpinControl.SectorDegrees), 0, SpinControl.Sectors - 1);
    }

    public static Sprite Face => Get("UI/Wheel/Face", () =>
    {
        var p = new IconPainter(Size, Size, "wheel face");
        p.Fill(Circle(C, C, FaceRadius), (x, y) =>
        {
            var c = SectorColours[SectorAt(x, y)];
            // Lighter towards the middle, as if lit from the front.
            float r = MathF.Sqrt((x - C) * (x - C) + (y - C) * (y - C)) / FaceRadius;
            return Color.Lerp(Color.Lerp(c, Color.white, 0.35f), c, r * r);
        });
        for (int k = 0; k < SpinControl.Sectors; k++)
        {
            float a = k * SpinControl.SectorDegrees * Mathf.Deg2Rad;
            p.Fill(Segment(C, C, C + MathF.Sin(a) * FaceRadius, C - MathF.Cos(a) * FaceRadius, 3.5f), new Color(1, 1, 1, 0.9f));
        }
        p.Fill(Ring(C, C, FaceRadius + RimWidth / 2, RimWidth), UIPalette.Navy);
        p.Fill(Ring(C, C, FaceRadius + 2, 4), UIPalette.CoinRim);
        p.Fill(Ring(C, C, FaceRadius + RimWidth + 1, 3), UIPalette.CoinRim);
        for (int k = 0; k < SpinControl.Sectors; k++)
        {
            float a = k * SpinControl.SectorDegrees * Mathf.Deg2Rad;
            float r = FaceRadius + RimWidth / 2;
            p.Fill(Circle(C + MathF.Sin(a) * r, C - MathF.Cos(a) * r, 6), UIPalette.CoinLight);
        }
        return p.ToSprite();
    });

    /// <summary>A bulb of the lights around the wheel: a bright core in a soft glow.</summary>
    public static Sprite Bulb => Get("UI/Wheel/Bulb", () =>
    {
        var p = new IconPainter(64, 64, "wheel bulb");
        p.Soft(Circle(32, 32, 18), 12, new Color(1, 1, 1, 0.5f));
        p.Fill(Circle(32, 32, 13), Color.white);
        return p.ToSprite();
    });

    /// <summary>The pointer: a rounded drop pointing down into the wheel.</summary>
    public static Sprite Pointer => Get("UI/Wheel/Pointer", () =>
    {
        var p = new IconPainter(96, 128, "wheel pointer");
        var drop = Round(Union(Circle(48, 40, 30), Polygon(new(22, 52), new(74, 52), new(48, 118))), 2);
        p.Fill((x, y) => drop(x, y - 3), UIPalette.CupEdge);
        p.FillVertical(drop, UIPalette.CoinLight, UIPalette.CoinRim);
        p.Fill(Circle(48, 40, 12), UIPalette.Red.face);
        return p.ToSprite();
    });

    /// <summary>The hub: a gold cap with a star.</summary>
    public static Sprite Hub => Get("UI/Wheel/Hub", () =>
    {
        var p = new IconPainter(128, 128, "wheel hub");
        p.Fill(Circle(64, 67, 58), UIPalette.CoinShadow);
        p.FillVertical(Circle(64, 62, 56), UIPalette.CoinLight, UIPalette.CoinRim);
        p.Fill(Round(Star(64, 63, 30, 0.5f), 3), UIPalette.CoinStar);
        return p.ToSprite();
    });
}
