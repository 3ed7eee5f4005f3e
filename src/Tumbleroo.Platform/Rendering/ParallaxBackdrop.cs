using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// A backdrop band drawn behind the world: a picture repeated side by side across the whole view,
/// its bottom at this object's height, sliding with the camera by <see cref="parallax"/> (0 stays
/// with the world, 1 moves with the camera), so far layers drift slower than near ones. Below the
/// band the view can be filled in one colour, so a zoomed-out camera never sees past its foot.
/// With <see cref="fillView"/> the picture instead covers the whole view (a sky).
/// </summary>
public sealed class ParallaxBackdrop : MonoBehaviour, IWorldRenderable
{
    public Texture2D? texture;
    public Vector2 parallax = new(0.5f, 0.5f);
    /// <summary>Size of one picture in world units.</summary>
    public Vector2 tileSize = new(20f, 8f);
    public Color color = Color.white;
    /// <summary>Fill under the band; transparent leaves it open.</summary>
    public Color below = Color.clear;
    public bool fillView;
    public int sortingOrder { get; set; }
    public int sortingLayer { get; set; }

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    public void Render(IGraphics g, CameraView view)
    {
        if (texture == null || color.a <= 0f) return;
        var src = new RectF(0, 0, texture.width, texture.height);
        if (fillView)
        {
            g.DrawTexture(texture, src, new RectF(-1, -1, view.screenWidth + 2, view.screenHeight + 2), Vector2.Zero, 0f, color);
            return;
        }
        var anchor = transform.position.ToV2() + view.center * parallax;
        float halfW = view.HalfWidth, k = view.PixelsPerUnit;
        float viewLeft = view.center.X - halfW, viewRight = view.center.X + halfW;
        float w = MathF.Max(0.01f, tileSize.X);
        var topLeft = view.WorldToScreen(new Vector2(anchor.X, anchor.Y + tileSize.Y));
        float bottomPx = topLeft.Y + tileSize.Y * k;
        if (topLeft.Y > view.screenHeight) { FillBelow(g, view, MathF.Min(topLeft.Y, view.screenHeight)); return; }
        float first = MathF.Floor((viewLeft - anchor.X) / w);
        // Tiles overlap by a pixel so their seams never open at fractional positions.
        for (float x = anchor.X + first * w; x < viewRight; x += w)
        {
            float sx = view.WorldToScreen(new Vector2(x, 0)).X;
            g.DrawTexture(texture, src, new RectF(MathF.Floor(sx), topLeft.Y, w * k + 1f, tileSize.Y * k), Vector2.Zero, 0f, color);
        }
        FillBelow(g, view, bottomPx);
    }

    void FillBelow(IGraphics g, CameraView view, float fromPx)
    {
        if (below.a <= 0f || fromPx >= view.screenHeight) return;
        float top = MathF.Max(0f, fromPx - 1f);
        g.FillRect(new RectF(0, top, view.screenWidth, view.screenHeight - top), below);
    }
}
