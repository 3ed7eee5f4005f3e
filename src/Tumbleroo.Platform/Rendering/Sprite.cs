using System.Numerics;

namespace Tumbleroo.Platform.Rendering;

/// <summary>A rectangle of a texture with a pivot and a pixels-per-unit scale, so art has a size in metres.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null, RectI? rect = null, string? name = null)
    {
        this.texture = texture;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.rect = rect ?? new RectI(0, 0, texture.width, texture.height);
        this.name = name ?? texture.name;
        size = new(this.rect.width / pixelsPerUnit, this.rect.height / pixelsPerUnit);
    }

    public readonly Texture2D texture;
    public readonly RectI rect;
    /// <summary>0..1 from the bottom left of the rect.</summary>
    public readonly Vector2 pivot;
    public readonly float pixelsPerUnit;
    public string name;

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for a plain sprite.</summary>
    public Vector4 border;

    /// <summary>Size in world units.</summary>
    public Vector2 size { get; }

    public override string ToString() => $"Sprite {name}";
}

public readonly record struct RectI(int x, int y, int width, int height);
