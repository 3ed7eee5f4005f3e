namespace Tumbleroo.Content.Scenes;

/// <summary>Draws the preloader: title, a turning ring of dots, and a hint line.</summary>
public sealed class LoadingView : MonoBehaviour, IScreenRenderable
{
    public int sortOrder => 0;

    protected override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected override void OnDisable() => Engine.Current.Rendering.Remove(this);

    public void Render(IGraphics g)
    {
        float w = g.Width, h = g.Height, k = h / 720f;
        TitleArt.DrawTitle(g, new Vector2(w / 2, h * 0.38f), 96 * k);
        // Real time, so the ring turns while the game is frozen.
        float t = Time.realtimeSinceStartup;
        var c = new Vector2(w / 2, h * 0.64f);
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.Tau + t * 5f;
            float fade = ((i + (int)(t * 8)) % 10) / 10f;
            g.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34 * k, (4 + 4 * fade) * k, new Color(1, 0.8f, 0.2f, 0.3f + 0.7f * fade));
        }
        var label = "Loading...";
        var size = g.MeasureText(label, 26 * k);
        g.DrawText(label, new Vector2(w / 2 - size.X / 2, h * 0.76f), 26 * k, new Color(1, 1, 1, 0.85f));
    }
}
