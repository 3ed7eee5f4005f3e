namespace Tumbleroo.Content.Scenes;

/// <summary>The play scene's backdrop until the maps arrive: dusk sky, a launch ramp, and the back key to the menu.</summary>
public sealed class PlayStageView : MonoBehaviour, IScreenRenderable
{
    public int sortOrder => -100;

    protected override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected override void OnDisable() => Engine.Current.Rendering.Remove(this);

    protected override void Update()
    {
        if (Input.BackPressed) GameManager.instance.LoadLevel("Menu", true);
    }

    public void Render(IGraphics g)
    {
        float w = g.Width, h = g.Height, k = h / 720f;
        var top = Color.FromHex("#2B3A67");
        var bottom = Color.FromHex("#F6A55B");
        const int bands = 72;
        for (int i = 0; i < bands; i++)
            g.FillRect(new RectF(0, h * i / bands, w, h / bands + 1), Color.Lerp(top, bottom, i / (float)(bands - 1)));
        g.FillCircle(new Vector2(w * 0.78f, h * 0.62f), 70 * k, Color.FromHex("#FFD37A"));

        float ground = h * 0.78f;
        DrawRidge(g, w, ground, 90 * k, 0.9f, Color.FromHex("#5B4A6E"));
        DrawRidge(g, w, ground, 45 * k, 1.7f, Color.FromHex("#4A3A52"));
        g.FillRect(new RectF(0, ground, w, h - ground), Color.FromHex("#3E2C23"));
        g.FillRect(new RectF(0, ground, w, 10 * k), Color.FromHex("#6B4B3A"));
        // The ramp: a dark outline triangle under a lighter face, as the maps are drawn.
        var a = new Vector2(w * 0.08f, ground);
        var b = new Vector2(w * 0.42f, ground);
        var c = new Vector2(w * 0.42f, ground - 150 * k);
        g.FillTriangle(a + new Vector2(-6 * k, 0), b + new Vector2(6 * k, 0), c + new Vector2(6 * k, -8 * k), Color.FromHex("#1E1A24"));
        g.FillTriangle(a, b, c, Color.FromHex("#8C6A50"));
        g.DrawLine(a + new Vector2(10 * k, -4 * k), c + new Vector2(-4 * k, 6 * k), 5 * k, Color.FromHex("#B08B6A"));

        const string hint = "Esc: back to the menu";
        float size = 26 * k;
        var s = g.MeasureText(hint, size);
        var box = new RectF(24 * k, 24 * k, s.X + 36 * k, s.Y + 18 * k);
        g.FillRoundedRect(box, box.height / 2, new Color(0, 0, 0, 0.35f));
        g.DrawText(hint, new Vector2(box.x + 18 * k, box.y + 9 * k), size, Color.white);
    }

    static void DrawRidge(IGraphics g, float w, float baseY, float height, float freq, Color color)
    {
        const int steps = 40;
        for (int i = 0; i < steps; i++)
        {
            float x0 = w * i / steps, x1 = w * (i + 1) / steps;
            float y0 = baseY - height * (0.6f + 0.4f * MathF.Sin(i * freq * 0.3f));
            float y1 = baseY - height * (0.6f + 0.4f * MathF.Sin((i + 1) * freq * 0.3f));
            g.FillTriangle(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x0, baseY), color);
            g.FillTriangle(new Vector2(x1, y1), new Vector2(x1, baseY), new Vector2(x0, baseY), color);
        }
    }
}
