using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The window's first picture, kept until the menu is ready: the logo over the loading screen's
/// blue and a bar that fills as the content is prepared.
/// </summary>
public sealed class StartScreen : IStartScreen
{
    static readonly Color Background = Color.FromHex("#1B2A49");
    static readonly Color Track = new(0, 0, 0, 0.35f);
    static readonly Color Fill = Color.FromHex("#FFC83D");
    const string Tagline = "Crash. Break. Score.";

    public void Draw(IGraphics g, float progress, float seconds)
    {
        float w = g.Width, h = g.Height, k = h / 720f;
        g.FillRect(new RectF(0, 0, w, h), Background);
        TitleArt.DrawTitle(g, new Vector2(w / 2, h * 0.4f), 110 * k);
        var tag = g.MeasureText(Tagline, 30 * k);
        g.DrawText(Tagline, new Vector2((w - tag.X) / 2, h * 0.52f), 30 * k, new Color(1, 1, 1, 0.9f));
        float barW = MathF.Min(w * 0.5f, 520 * k), barH = 18 * k;
        var bar = new RectF((w - barW) / 2, h * 0.66f, barW, barH);
        g.FillRoundedRect(bar, barH / 2, Track);
        float p = Math.Clamp(progress, 0f, 1f);
        if (p > 0f)
            g.FillRoundedRect(bar with { width = MathF.Max(barH, barW * p) }, barH / 2, Fill);
    }
}
