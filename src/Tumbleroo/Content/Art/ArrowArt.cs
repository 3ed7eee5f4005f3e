namespace Tumbleroo.Content.Art;

/// <summary>The launch arrow of a pose: a fat rounded arrow pointing +x, its pivot at the tail so it can be turned about the push point.</summary>
public static class ArrowArt
{
    public const string Path = "Art/Launch arrow";
    public const float Length = 1.3f, Width = 0.42f;

    public static Sprite Paint(float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var p = Painter.ForSize(new Vector2(Length, Width), pixelsPerUnit);
        float o = p.L(0.03f), mid = p.L(Width / 2f);
        float headStart = p.L(Length - 0.5f), tip = p.L(Length) - o * 0.8f;
        var shaft = new RoundedBox(new Vector2((o + headStart) / 2f + p.L(0.02f), mid), new Vector2((headStart - o) / 2f + p.L(0.02f), p.L(0.085f)), p.L(0.07f));
        var head = new Polygon(p.L(0.03f), new Vector2(headStart, o * 1.1f), new Vector2(tip, mid), new Vector2(headStart, p.Height - o * 1.1f));
        var arrow = Shape.Union(shaft, head);
        var fill = Tumbleroo.Content.Art.Paint.Gradient(ArtStyle.ArrowTail, ArtStyle.ArrowTip, new Vector2(o, 0), new Vector2(tip, 0));
        p.Draw(arrow, fill, o);
        // Two chevrons along the shaft read as "this way", even small on screen.
        for (int i = 0; i < 2; i++)
        {
            float x = p.L(0.22f + i * 0.22f);
            p.Fill(new Polyline(p.L(0.03f), new Vector2(x, mid - p.L(0.045f)), new Vector2(x + p.L(0.05f), mid), new Vector2(x, mid + p.L(0.045f))),
                new Color(1f, 1f, 1f, 0.8f));
        }
        return p.ToSprite("launch arrow", new Vector2(0f, 0.5f));
    }
}
