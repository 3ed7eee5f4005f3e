namespace Tumbleroo.Content.Scenes;

/// <summary>The play scene's way back until its own screen arrives: the back key returns to the menu, and a hint says so.</summary>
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
        float k = g.Height / 720f;
        const string hint = "Esc: back to the menu";
        float size = 26 * k;
        var s = g.MeasureText(hint, size);
        var box = new RectF(24 * k, 24 * k, s.X + 36 * k, s.Y + 18 * k);
        g.FillRoundedRect(box, box.height / 2, new Color(0, 0, 0, 0.35f));
        g.DrawText(hint, new Vector2(box.x + 18 * k, box.y + 9 * k), size, Color.white);
    }
}
