using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Draws a sprite at its object's pose, tinted, optionally mirrored, in sorting order.</summary>
public sealed class SpriteRenderer : MonoBehaviour, IWatchedSortKey
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    // Most of a frame's drawing is sprites: the way to the pose is looked up once.
    Transform? pose;
    public int sortingOrder { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }
    public int sortingLayer { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }

    /// <summary>Size in world units of the sprite at this object's scale.</summary>
    public Vector2 size
    {
        get
        {
            if (sprite == null) return Vector2.Zero;
            var s = transform.lossyScale;
            return new(sprite.size.X * MathF.Abs(s.X), sprite.size.Y * MathF.Abs(s.Y));
        }
    }

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    public void Render(IGraphics g, CameraView view)
    {
        var look = sprite;
        if (look == null || color.a <= 0f) return;
        (pose ??= transform).GetWorldPose(out var p, out float rotationZ, out var scale);
        var sz = look.size;
        var at = new Vector2(p.X, p.Y);
        if (!view.MayBeVisible(at, MathF.Abs(sz.X * scale.X) + MathF.Abs(sz.Y * scale.Y))) return;
        DrawSprite(g, view, look, at, rotationZ, new Vector2(scale.X, scale.Y), color, flipX, flipY);
    }

    /// <summary>Draws any sprite at a world pose; used by other world renderers too.</summary>
    public static void DrawSprite(IGraphics g, CameraView view, Sprite sprite, Vector2 pos, float rotationZ, Vector2 scale, Color tint, bool flipX = false, bool flipY = false)
    {
        float k = view.PixelsPerUnit;
        var sz = sprite.size;
        float wPx = sz.X * MathF.Abs(scale.X) * k, hPx = sz.Y * MathF.Abs(scale.Y) * k;
        bool fx = flipX ^ (scale.X < 0), fy = flipY ^ (scale.Y < 0);
        var r = sprite.rect;
        var src = new RectF(r.x, r.y, fx ? -r.width : r.width, fy ? -r.height : r.height);
        var center = view.WorldToScreen(pos);
        // The pivot is measured from the bottom left; the screen origin of the quad is its top left.
        float px = fx ? 1f - sprite.pivot.X : sprite.pivot.X;
        float py = fy ? sprite.pivot.Y : 1f - sprite.pivot.Y;
        var origin = new Vector2(px * wPx, py * hPx);
        g.DrawTexture(sprite.texture, src, new RectF(center.X, center.Y, wPx, hPx), origin, -(rotationZ - view.rotation), tint);
    }
}
