/*
 * Draws the word one letter at a time around a centre point, each letter as shadow, then outline,
 * then face, so later layers cover earlier ones. Offsets scale with the size.
 */
using Tumbleroo.Content.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>The game's logotype: bold letters with a drop shadow and an outline, each letter tilted a little.</summary>
public static class TitleArt
{
    const string Name = "TUMBLEROO";
    static readonly string[] Letters = Name.Select(c => c.ToString()).ToArray();
    static readonly Color Face = UIPalette.TitleFace;
    static readonly Color Edge = UIPalette.TitleEdge;
    static readonly Color Shadow = new(0, 0, 0, 0.35f);

    public static void DrawTitle(IGraphics g, Vector2 center, float size)
    {
        var total = g.MeasureText(Name, size);
        float x = center.X - total.X / 2;
        for (int i = 0; i < Name.Length; i++)
        {
            string ch = Letters[i];
            var m = g.MeasureText(ch, size);
            // The sine of the index gives each letter a fixed vertical shift, at size 110 at most
            // 6.6 either way.
            float bob = MathF.Sin(i * 1.3f) * size * 0.06f;
            var at = new Vector2(x, center.Y - m.Y / 2 + bob);
            g.DrawText(ch, at + new Vector2(size * 0.05f, size * 0.07f), size, Shadow);
            // Eight copies around a circle of this radius form the outline: 5 at size 110, never
            // under 2.
            float o = MathF.Max(2, size / 22);
            for (int d = 0; d < 8; d++)
            {
                float a = d * MathF.PI / 4;
                g.DrawText(ch, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, size, Edge);
            }
            g.DrawText(ch, at, size, Face);
            x += m.X;
        }
    }
}
