/*
 * Checks that the triangulator fills outlines exactly, and follows a texture's pixels from
 * painting on demand through upload, release and repainting. The texture tests drive a 2 by 2
 * texture by hand through calls such as Prepare, Uploaded and Unpaint, and read its state in
 * between. The test itself reports the upload, and CountingOwner takes the place of whatever holds
 * the GPU copy, noting what it is told to unload.
 */
using System.Numerics;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Tests.Rendering;

public class MapDrawingTests
{
    /// <summary>
    /// By the cross product formula with y up, the outlines have signed areas of 12, -12 and 14, so
    /// both turning directions are tried.
    /// </summary>
    public static TheoryData<Vector2[]> Outlines => new()
    {
        new[] { new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 3), new Vector2(0, 3) },
        // A staircase: concave, many collinear corners.
        new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, -1), new Vector2(2, -1), new Vector2(2, -2), new Vector2(3, -2), new Vector2(3, -5), new Vector2(0, -5) },
        // A U (the body of a half-pipe), given clockwise.
        new[] { new Vector2(0, 5), new Vector2(0, 0), new Vector2(6, 0), new Vector2(6, 5), new Vector2(5, 5), new Vector2(5, 1), new Vector2(1, 1), new Vector2(1, 5) },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Triangles_cover_a_concave_outline_exactly(Vector2[] outline)
    {
        var tris = Triangulator.Triangulate(outline);
        // Splitting n corners gives n - 2 triangles of three indices each: 6 indices for 4
        // corners, 18 for 8. Corners on a straight line must not be dropped.
        Assert.Equal((outline.Length - 2) * 3, tris.Length);
        float sum = 0f;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (outline[tris[i]], outline[tris[i + 1]], outline[tris[i + 2]]);
            // Half the cross product, positive when a, b, c turn counter-clockwise with y up. The
            // sign is checked before adding, so a flipped triangle can't cancel out an excess
            // elsewhere in the sum.
            float area = ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
            Assert.True(area > 0f, "every triangle faces the same way");
            sum += area;
        }
        Assert.Equal(MathF.Abs(Triangulator.SignedArea(outline)), sum, 3);
    }

    [Fact]
    public void A_deferred_texture_is_painted_once_and_only_when_first_needed()
    {
        int painted = 0;
        var tex = Texture2D.Deferred(2, 2, "lazy", t => { painted++; t.SetPixel(0, 0, Tumbleroo.Platform.Core.Color.red); });
        Assert.True(tex.isPending);
        Assert.Equal(0, painted);
        Assert.False(tex.holdsPixels);
        int version = tex.version;
        tex.Prepare();
        tex.Prepare();
        Assert.Equal(1, painted);
        Assert.False(tex.isPending);
        Assert.True(tex.version > version);
        Assert.Equal(Tumbleroo.Platform.Core.Color.red, tex.GetPixel(0, 0));
    }

    [Fact]
    public void A_texture_lets_its_pixels_go_once_uploaded_unless_kept()
    {
        var drawn = new Texture2D(2, 2, "drawn only");
        drawn.SetPixel(1, 1, Tumbleroo.Platform.Core.Color.red);
        var stamped = new Texture2D(2, 2, "stamped");
        stamped.SetPixel(1, 1, Tumbleroo.Platform.Core.Color.red);
        // Must come before Uploaded, the step at which an unmarked texture loses its pixels.
        stamped.KeepPixels();

        drawn.Uploaded();
        stamped.Uploaded();

        Assert.False(drawn.holdsPixels);
        Assert.False(drawn.hasPixels);
        var e = Assert.Throws<InvalidOperationException>(() => drawn.GetPixel(1, 1));
        // The message has to name both the texture and the call that would have kept its pixels.
        Assert.Contains("drawn only", e.Message);
        Assert.Contains("KeepPixels", e.Message);
        Assert.True(stamped.hasPixels);
        Assert.Equal(Tumbleroo.Platform.Core.Color.red, stamped.GetPixel(1, 1));
    }

    sealed class CountingOwner : ITextureOwner
    {
        public readonly List<string> unloaded = new();
        public void Unload(Texture2D texture) => unloaded.Add(texture.name);
    }

    [Fact]
    public void An_unpainted_texture_frees_its_gpu_copy_and_is_painted_again_when_next_needed()
    {
        int painted = 0;
        var owner = new CountingOwner();
        var tex = Texture2D.Deferred(2, 2, "map art", t => { painted++; t.SetPixel(0, 0, Tumbleroo.Platform.Core.Color.red); });
        tex.Prepare();
        // Set before Unpaint, which reaches the GPU copy through its owner.
        tex.owner = owner;
        tex.Uploaded();

        tex.Unpaint();
        Assert.Equal(new[] { "map art" }, owner.unloaded);
        Assert.True(tex.isPending);
        Assert.False(tex.holdsPixels);
        tex.Prepare();
        // Unpaint drops the pixels but keeps the paint delegate, so the next Prepare runs it a
        // second time.
        Assert.Equal(2, painted);
        Assert.Equal(Tumbleroo.Platform.Core.Color.red, tex.GetPixel(0, 0));

        // A picture made once has no recipe to paint it again; one discarded is gone for good.
        var once = new Texture2D(2, 2, "captured");
        Assert.Throws<InvalidOperationException>(once.Unpaint);
        once.owner = owner;
        once.Discard();
        Assert.Equal("captured", owner.unloaded[^1]);
        Assert.Throws<InvalidOperationException>(() => once.GetPixel(0, 0));
    }
}
