/*
 * Draws a string upright at its object's position while enabled: each Render turns the world
 * height into pixels, measures the text at that size and centres it on the projected point.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Text placed in the world (score pop-ups over the body), centred on its object.</summary>
public sealed class TextMesh : MonoBehaviour, IWatchedSortKey
{
    public string text = "";
    /// <summary>Height of a line in world units.</summary>
    public float characterSize = 0.5f;
    public Color color = Color.white;
    public Color outline = new(0, 0, 0, 0.8f);
    /// <summary>
    /// The initial 100 goes straight into the backing field; only later changes run the setter and
    /// report new sort keys.
    /// </summary>
    public int sortingOrder { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } } = 100;
    public int sortingLayer { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    public void Render(IGraphics g, CameraView view)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0) return;
        float px = characterSize * view.PixelsPerUnit * transform.lossyScale.Y;
        // Also drops text whose Y scale is zero or negative.
        if (px < 2) return;
        var size = g.MeasureText(text, px);
        var c = view.WorldToScreen(transform.position.ToV2());
        var at = new Vector2(c.X - size.X / 2, c.Y - size.Y / 2);
        if (outline.a > 0)
        {
            // A 50-pixel line gets copies shifted by 3.125 pixels; below 16 the shift stays at 1.
            float o = MathF.Max(1, px / 16);
            // Fades with the text: outline 0.8 at text alpha 0.5 gives 0.4.
            var oc = outline.WithAlpha(outline.a * color.a);
            g.DrawText(text, at + new Vector2(-o, 0), px, oc);
            g.DrawText(text, at + new Vector2(o, 0), px, oc);
            g.DrawText(text, at + new Vector2(0, -o), px, oc);
            g.DrawText(text, at + new Vector2(0, o), px, oc);
        }
        // Drawn last, to cover the shifted copies.
        g.DrawText(text, at, px, color);
    }
}
