using Tumbleroo.Data;

namespace Tumbleroo.Content.Art;

/// <summary>Paints the stickman's parts: an outfit's picture of a part, and each part's damage and broken-bone pictures.</summary>
public static class StickmanPainter
{
    /// <summary>The far limbs are painted darker so a dressed stickman keeps its depth.</summary>
    static readonly Color BehindTint = new(0.80f, 0.80f, 0.86f, 1f);

    public static Sprite PaintPart(BodyPartArt part, OutfitLook look, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var c = new PartCanvas(part, pixelsPerUnit);
        if (part.Form == PartForm.Head) look.Head(c);
        else PaintBodyPart(c, look);
        // The stickman's own look is darkened in play by its base colour; outfits are drawn untinted.
        if (part.BehindBody && look.Kind != TYPESKINS.none) c.P.Tint(BehindTint);
        return c.P.ToSprite($"{look.Name} {part.Name}", part.Pivot);
    }

    static void PaintBodyPart(PartCanvas c, OutfitLook look)
    {
        var p = c.P;
        var partLook = look.For(c.Part.Slot);
        p.Fill(c.Body, ArtStyle.Ink);
        p.Fill(c.Inner, partLook.Fill(c));
        if (c.Sole != null) p.Fill(c.Sole, look.Sole);
        partLook.Detail?.Invoke(c);
        p.Volume(c.Body, c.Outline, p.L(c.Part.Thickness));
        if (c.Hand != null)
        {
            p.Fill(c.Hand, ArtStyle.Ink);
            p.Fill(Shape.Grow(c.Hand, -c.Outline), look.Hand.Fill(c));
            look.Hand.Detail?.Invoke(c);
            p.Volume(c.Hand, c.Outline);
        }
    }

    /// <summary>
    /// The damage overlay: the part's silhouette in white with bruises and cracks, meant to be tinted
    /// by the damage colour with the damage level as alpha. Cracks are grey so they read darker.
    /// </summary>
    public static Sprite PaintDamage(BodyPartArt part, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var c = new PartCanvas(part, pixelsPerUnit);
        var p = c.P;
        var inside = Shape.Grow(c.Body, -c.Outline * 0.4f);
        p.Fill(inside, new Color(1, 1, 1, 0.55f));
        var rng = new Random((int)part.Slot * 7919);
        for (int i = 0; i < 3; i++)
        {
            var at = Vector2.Lerp(c.Top, c.Bottom, 0.2f + 0.6f * (float)rng.NextDouble()) + new Vector2(((float)rng.NextDouble() - 0.5f) * c.Radius, 0);
            float r = c.Radius * (0.45f + 0.35f * (float)rng.NextDouble());
            p.Fill(new Ellipse(at, new Vector2(r, r * 1.25f), rng.Next(0, 180)), Color.white, r * 0.6f, inside);
        }
        var crackStart = Vector2.Lerp(c.Top, c.Bottom, 0.45f) + new Vector2(-c.Radius * 0.8f, 0);
        p.Fill(Crack(crackStart, new Vector2(c.Radius * 1.6f, c.Radius * 0.3f), 4, c.Radius * 0.35f, rng, p.L(0.012f)),
            new Color(0.38f, 0.38f, 0.38f, 1f), 1f, inside);
        return p.ToSprite($"{part.Name} damage", part.Pivot);
    }

    /// <summary>The broken-bone picture: the part's bone snapped in two (a cracked skull for the head).</summary>
    public static Sprite PaintBroken(BodyPartArt part, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var c = new PartCanvas(part, pixelsPerUnit);
        if (part.Form == PartForm.Head) BoneArt.Skull(c);
        else BoneArt.SnappedBone(c);
        return c.P.ToSprite($"{part.Name} broken", part.Pivot);
    }

    /// <summary>A zigzag line from a point along a direction.</summary>
    internal static IShape Crack(Vector2 from, Vector2 span, int kinks, float jitter, Random rng, float width)
    {
        var pts = new Vector2[kinks + 1];
        var side = Vector2.Normalize(new Vector2(-span.Y, span.X));
        for (int i = 0; i <= kinks; i++)
        {
            float off = i == 0 || i == kinks ? 0f : (i % 2 == 0 ? 1 : -1) * jitter * (0.6f + 0.4f * (float)rng.NextDouble());
            pts[i] = from + span * i / kinks + side * off;
        }
        return new Polyline(MathF.Max(1.2f, width), pts);
    }

    /// <summary>Every part's picture for one outfit, in slot order.</summary>
    public static Sprite[] PaintOutfit(OutfitLook look, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var sprites = new Sprite[StickmanArt.Parts.Count];
        foreach (var part in StickmanArt.Parts) sprites[part.Index] = PaintPart(part, look, pixelsPerUnit);
        return sprites;
    }
}
