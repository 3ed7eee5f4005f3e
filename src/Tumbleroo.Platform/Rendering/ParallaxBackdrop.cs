using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// A backdrop band drawn behind the world: a picture repeated side by side across the whole view,
/// its bottom at this object's height, sliding with the camera by <see cref="parallax"/> (0 stays
/// with the world, 1 moves with the camera), so far layers drift slower than near ones. Below the
/// band the view can be filled in one colour, so a zoomed-out camera never sees past its foot.
/// With <see cref="fillView"/> the picture instead covers the whole view (a sky). A band whose
/// picture can paint itself larger is drawn from tiles painted at the size it is shown, so it stays
/// sharp however close the camera comes.
/// </summary>
public sealed class ParallaxBackdrop : MonoBehaviour, IWorldRenderable
{
    /// <summary>True while some band's tiles are still being painted on the workers.</summary>
    public static bool PaintingTiles => BackdropTiles.Painting > 0;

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

    // The rows (and, over the whole view, the columns) of the picture that have anything in them,
    // found on its first draw: a sun's halo in one corner or a band of hills under open sky then
    // costs only its own pixels to blend, not the whole view's. Unknown (all of it) for a picture
    // already uploaded by another layer, whose pixels are gone.
    Texture2D? measured;
    int left, top, right, bottom;
    // The first of the picture's rows that are opaque all the way across and down to its foot (its
    // height when there are none): with an opaque fill below, nothing behind shows from there down.
    int solidFrom;
    BackdropTiles? tiles;
    // Engine frames in a row this band has been drawn in: a view held only for one frame (a map's
    // picture captured for its card) is drawn as painted rather than set tiles painting for nothing.
    int lastFrame = -2, framesShown;

    protected internal override void OnEnable()
    {
        Engine.Current.Rendering.Add(this);
    }

    protected internal override void OnDisable()
    {
        Engine.Current.Rendering.Remove(this);
        tiles?.Clear();
    }

    public void Render(IGraphics g, CameraView view)
    {
        if (texture == null || color.a <= 0f) return;
        if (measured != texture) Measure(texture);
        int now = Time.frameCount;
        if (now != lastFrame) (framesShown, lastFrame) = (now == lastFrame + 1 ? framesShown + 1 : 1, now);
        bool empty = right < left;
        int tw = texture.width, th = texture.height;
        if (fillView)
        {
            if (empty || Tiles(g, view, -1f, view.screenWidth + 2f, 1, -1f, view.screenHeight + 2f)) return;
            float sx = (view.screenWidth + 2f) / tw, sy = (view.screenHeight + 2f) / th;
            g.DrawTexture(texture, new RectF(left, top, right - left, bottom - top),
                new RectF(-1 + left * sx, -1 + top * sy, (right - left) * sx, (bottom - top) * sy), Vector2.Zero, 0f, color);
            return;
        }
        var src = new RectF(0, top, tw, bottom - top);
        var anchor = transform.position.ToV2() + view.center * parallax;
        float halfW = view.HalfWidth, k = view.PixelsPerUnit;
        float viewLeft = view.center.X - halfW, viewRight = view.center.X + halfW;
        float w = MathF.Max(0.01f, tileSize.X);
        var topLeft = view.WorldToScreen(new Vector2(anchor.X, anchor.Y + tileSize.Y));
        float bottomPx = topLeft.Y + tileSize.Y * k;
        if (topLeft.Y > view.screenHeight) { FillBelow(g, view, MathF.Min(topLeft.Y, view.screenHeight)); return; }
        float first = MathF.Floor((viewLeft - anchor.X) / w);
        // A copy either side of the view, so the tiles just beyond its edges can be painted ahead.
        float copyLeft = view.WorldToScreen(new Vector2(anchor.X + (first - 1f) * w, 0)).X;
        int copies = (int)MathF.Ceiling((viewRight - (anchor.X + (first - 1f) * w)) / w) + 1;
        if (!empty && !Tiles(g, view, copyLeft, w * k, copies, topLeft.Y, tileSize.Y * k))
        {
            // Copies overlap by a pixel so their seams never open at fractional positions.
            for (float x = anchor.X + first * w; x < viewRight; x += w)
            {
                float sx = view.WorldToScreen(new Vector2(x, 0)).X;
                g.DrawTexture(texture, src, new RectF(MathF.Floor(sx), topLeft.Y + tileSize.Y * k * top / th, w * k + 1f, tileSize.Y * k * (bottom - top) / th), Vector2.Zero, 0f, color);
            }
        }
        FillBelow(g, view, bottomPx);
    }

    /// <summary>Draws the picture from tiles painted at the size it is shown, when it can paint itself larger and is shown larger.</summary>
    bool Tiles(IGraphics g, CameraView view, float firstLeft, float copyWidth, int copies, float topY, float copyHeight)
    {
        if (!texture!.paintsLarger || framesShown < 2) return false;
        if (tiles == null || tiles.picture != texture)
        {
            tiles?.Clear();
            tiles = new BackdropTiles(texture);
        }
        return tiles.Draw(g, view, firstLeft, copyWidth, copies, topY, copyHeight, top, fillView ? float.MaxValue : HiddenFrom(view), color);
    }

    /// <summary>
    /// The screen row from which a nearer band of the same backdrop hides this one: its solid foot
    /// and opaque fill below run the whole width of the view. Tiles wholly under it are not painted.
    /// </summary>
    float HiddenFrom(CameraView view)
    {
        float y = float.MaxValue;
        // Only the bands beside this one under the same parent count, and they are few; walking
        // them keeps no list that two games (or two test engines) would share.
        var parent = transform.parent;
        if (parent == null) return y;
        for (int i = 0; i < parent.childCount; i++)
        {
            var b = parent.GetChild(i).gameObject.GetComponent<ParallaxBackdrop>();
            if (b == null || b == this || !b.isActiveAndEnabled || b.fillView || b.sortingLayer != sortingLayer || b.sortingOrder <= sortingOrder) continue;
            if (b.texture == null || b.measured != b.texture || b.below.a < 1f || b.color.a < 1f) continue;
            var anchor = b.transform.position.ToV2() + view.center * b.parallax;
            float bandTop = view.WorldToScreen(new Vector2(anchor.X, anchor.Y + b.tileSize.Y)).Y;
            // A row lower, and a pixel: the solid edge of a picture drawn stretched is soft for half a row.
            y = MathF.Min(y, bandTop + b.tileSize.Y * view.PixelsPerUnit * (b.solidFrom + 1) / b.texture.height + 1f);
        }
        return y;
    }

    void Measure(Texture2D t)
    {
        measured = t;
        (left, top, right, bottom) = (0, 0, t.width, t.height);
        solidFrom = t.height;
        t.Prepare();
        if (!t.hasPixels) return;
        var px = t.pixels;
        while (solidFrom > 0 && Solid(px, t.width, solidFrom - 1)) solidFrom--;
        int x0 = t.width, y0 = t.height, x1 = -1, y1 = -1;
        for (int y = 0; y < t.height; y++)
            for (int x = 0, i = y * t.width * 4 + 3; x < t.width; x++, i += 4)
            {
                if (px[i] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        if (x1 < 0)
        {
            (left, right) = (1, 0);
            return;
        }
        // A margin, so filtering at the cut reads the same clear pixels it would have read anyway.
        const int Margin = 2;
        left = Math.Max(0, x0 - Margin);
        top = Math.Max(0, y0 - Margin);
        right = Math.Min(t.width, x1 + 1 + Margin);
        bottom = Math.Min(t.height, y1 + 1 + Margin);
        // Tiles meet side by side: a band keeps its whole width.
        if (!fillView) (left, right) = (0, t.width);
    }

    static bool Solid(byte[] px, int width, int row)
    {
        for (int x = 0, i = row * width * 4 + 3; x < width; x++, i += 4)
            if (px[i] != 255) return false;
        return true;
    }

    void FillBelow(IGraphics g, CameraView view, float fromPx)
    {
        if (below.a <= 0f || fromPx >= view.screenHeight) return;
        float top = MathF.Max(0f, fromPx - 1f);
        g.FillRect(new RectF(0, top, view.screenWidth, view.screenHeight - top), below);
    }
}
