/*
 * Paints the boot screen and waits for Return, which loads the "TEST" level. The view adds itself
 * to the engine's rendering when enabled and takes itself out when disabled, so the two calls must
 * stay paired. Render paints back to front: sky, far hills, near hills, title, hint and prompt,
 * each covering what came before.
 */
namespace Tumbleroo.Content.Scenes;

/// <summary>The boot view: a sky, rolling hills and the logotype.</summary>
public sealed class BootTitleView : MonoBehaviour, IScreenRenderable
{
    static readonly Color SkyTop = Color.FromHex("#4FA3F7");
    static readonly Color SkyBottom = Color.FromHex("#BDE3FF");
    static readonly Color HillFar = Color.FromHex("#6CC24A");
    static readonly Color HillNear = Color.FromHex("#4A9F2E");
    static readonly Color PromptDim = Color.FromHex("#FF8A1F");
    static readonly Color PromptBright = Color.FromHex("#FFB347");

    public int sortOrder => -100;

    protected override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected override void OnDisable() => Engine.Current.Rendering.Remove(this);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return)) GameManager.instance.LoadLevel("TEST", true);
    }

    public void Render(IGraphics g)
    {
        // Text sizes and offsets are written for a screen 720 high and scaled by k, so 34 becomes
        // 51 at 1080.
        float w = g.Width, h = g.Height, k = h / 720f;
        const int bands = 24;
        // Each band is one unit taller than its share, so rounding leaves no seams; dividing by
        // bands - 1 lets the last band reach SkyBottom exactly.
        for (int i = 0; i < bands; i++)
            g.FillRect(new RectF(0, h * i / bands, w, h / bands + 1), Color.Lerp(SkyTop, SkyBottom, i / (float)(bands - 1)));
        DrawHills(g, w, h, h * 0.72f, HillFar, 0.9f);
        DrawHills(g, w, h, h * 0.8f, HillNear, 1.6f);
        TitleArt.DrawTitle(g, new Vector2(w / 2, h * 0.34f), 120 * k);
        var hint = "Crash. Break. Score.";
        var s = g.MeasureText(hint, 34 * k);
        g.DrawText(hint, new Vector2(w / 2 - s.X / 2 + 2 * k, h * 0.5f + 2 * k), 34 * k, new Color(0, 0, 0, 0.25f));
        g.DrawText(hint, new Vector2(w / 2 - s.X / 2, h * 0.5f), 34 * k, Color.white);
        DrawPrompt(g, w, h, k);
    }

    /// <summary>A pill-shaped "press Enter" prompt that breathes in real time.</summary>
    static void DrawPrompt(IGraphics g, float w, float h, float k)
    {
        const string prompt = "Press Enter to play";
        float size = 30 * k;
        var s = g.MeasureText(prompt, size);
        // Maps the sine's -1..1 onto 0..1 for the colour blend; at 3 radians a second one breath
        // takes about 2.1 seconds.
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.realtimeSinceStartup * 3f);
        var box = new RectF(w / 2 - s.X / 2 - 28 * k, h * 0.6f, s.X + 56 * k, s.Y + 22 * k);
        g.FillRoundedRect(new RectF(box.x + 3 * k, box.y + 5 * k, box.width, box.height), box.height / 2, new Color(0, 0, 0, 0.25f));
        g.FillRoundedRect(box, box.height / 2, Color.Lerp(PromptDim, PromptBright, pulse));
        g.DrawText(prompt, new Vector2(w / 2 - s.X / 2, box.y + 11 * k), size, Color.white);
    }

    static void DrawHills(IGraphics g, float w, float h, float baseY, Color color, float freq)
    {
        const int steps = 48;
        for (int i = 0; i < steps; i++)
        {
            float x0 = w * i / steps, x1 = w * (i + 1) / steps;
            // Strip i ends at the height where strip i + 1 starts, so the ridge has no gaps. A
            // freq of 0.9 gives about 1.7 waves across the screen.
            float y0 = baseY - MathF.Sin(i * freq * 0.25f) * h * 0.04f, y1 = baseY - MathF.Sin((i + 1) * freq * 0.25f) * h * 0.04f;
            g.FillTriangle(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x0, h), color);
            g.FillTriangle(new Vector2(x1, y1), new Vector2(x1, h), new Vector2(x0, h), color);
        }
    }
}
