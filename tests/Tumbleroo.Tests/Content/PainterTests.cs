using System.Numerics;
using Tumbleroo.Content.Art;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Tests.Content;

public sealed class PainterTests
{
    [Fact]
    public void A_drawn_shape_has_a_smooth_ink_rim_its_paint_inside_and_nothing_outside()
    {
        var p = new Painter(40, 40);
        var paint = Color.FromHex("#3E8EDE");
        p.Draw(new Circle(new Vector2(20, 20), 15.5f), paint, 3f);

        Assert.Equal(0f, p.GetPixel(1, 1).a);
        Assert.Equal(1f, p.GetPixel(20, 20).a, 3);
        Assert.Equal(ArtStyle.Ink, p.GetPixel(20, 33));
        // The rim is anti-aliased: the pixel the edge runs through is partly covered.
        Assert.InRange(p.GetPixel(35, 20).a, 0.3f, 0.7f);
        // Light band on the upper left is lighter than the flat paint, the shade on the lower right darker.
        float Lum(Color c) => c.r + c.g + c.b;
        Assert.True(Lum(p.GetPixel(14, 14)) > Lum(paint));
        Assert.True(Lum(p.GetPixel(26, 27)) < Lum(paint));
    }

    /// <summary>A canvas with every kind of stroke: clipped, soft, faded, wrapped, tinted, lines over the edges.</summary>
    static Painter Busy()
    {
        var c = new TileCanvas(53, 29, seed: 7);
        c.Ground(Paint.Gradient(Color.FromHex("#3E8EDE"), Color.FromHex("#F2C14E"), new Vector2(0, 0), new Vector2(53, 29)));
        c.Draw(new Circle(new Vector2(50, 3), 9f), Paint.Stripes(Color.white, Color.red, 5f, 30f), 2f);
        c.Fill(new Polyline(4f, new Vector2(-5, 20), new Vector2(30, 8), new Vector2(60, 25)), ArtStyle.Ink.WithAlpha(0.6f), 3f, 0.7f);
        c.P.Fill(new Ellipse(new Vector2(20, 15), new Vector2(14, 6), 25f), Paint.Dots(Color.green, Color.black, 6f, 1.5f), 2f, new Circle(new Vector2(18, 14), 9f));
        c.P.Tint(new Color(0.8f, 0.7f, 0.9f, 1f));
        c.P.Draw(new RoundedBox(new Vector2(36, 18), new Vector2(8, 5), 2f, 15f), Color.FromHex("#8E9A7E"), 1.5f);
        return c.P;
    }

    [Theory]
    [InlineData(53)]        // one row a band
    [InlineData(200)]       // three whole rows and a short last band
    [InlineData(1)]         // less than a row still paints a row at a time
    [InlineData(Painter.BandPixels)]
    public void Painting_in_bands_gives_the_same_bytes_as_painting_the_whole_canvas_at_once(int bandPixels)
    {
        var p = Busy();
        var whole = new Texture2D(p.Width, p.Height, "whole");
        p.PaintInto(whole, p.Width * p.Height);
        var banded = new Texture2D(p.Width, p.Height, "banded");
        // Stale bytes in the target must not show through where nothing is painted.
        Array.Fill(banded.pixels, (byte)0x5A);
        p.PaintInto(banded, bandPixels);
        Assert.Equal(whole.pixels, banded.pixels);
        Assert.Contains(whole.pixels, b => b != 0);
        // A single pixel read back is the pixel painted.
        var at = p.GetPixel(40, 11);
        var painted = whole.GetPixel(40, 11);
        Assert.Equal(painted.a, at.a, 2);
        Assert.Equal(painted.r, at.r, 2);
    }

    [Fact]
    public void A_piece_painted_at_its_own_scale_is_that_piece_of_the_whole_picture()
    {
        var p = Busy();
        var whole = new Texture2D(p.Width, p.Height, "whole");
        p.PaintInto(whole);
        var piece = new Texture2D(20, 11, "piece");
        p.PaintPart(piece, 30, 9, 1f);
        for (int y = 0; y < piece.height; y++)
            for (int x = 0; x < piece.width; x++)
                Assert.Equal(whole.GetPixel(30 + x, 9 + y), piece.GetPixel(x, y));
    }

    /// <summary>Pixels of a row across the picture that are neither clear nor fully covered: how wide its edges are.</summary>
    static int PartlyCovered(Texture2D t, int y)
    {
        int n = 0;
        for (int x = 0; x < t.width; x++)
            if (t.GetPixel(x, y).a is > 0.02f and < 0.98f) n++;
        return n;
    }

    [Theory]
    [InlineData(1f, 1f, 2, 4)]      // an edge is anti-aliased over about a pixel
    [InlineData(1f, 6f, 2, 4)]      // and stays that sharp painted six times larger
    [InlineData(8f, 1f, 14, 18)]    // a glow is soft over its softness
    [InlineData(8f, 6f, 80, 92)]    // and keeps its look larger: six times as wide, but for the pixel of its edge
    public void Painted_larger_an_edge_stays_one_pixel_soft_and_a_glow_grows_with_the_picture(float softness, float scale, int least, int most)
    {
        var p = new Painter(40, 20);
        // Its sides fall between pixel centres, as most edges do.
        p.Fill(new RoundedBox(new Vector2(20.3f, 10), new Vector2(12, 20), 0f), Color.white, softness);
        int w = (int)(40 * scale);
        var t = new Texture2D(w, 1, "row");
        p.PaintPart(t, 0, (int)(10 * scale), scale);
        // Both sides of the box.
        Assert.InRange(PartlyCovered(t, 0), least, most);
        Assert.Equal(1f, t.GetPixel(w / 2, 0).a, 2);
        Assert.Equal(0f, t.GetPixel(0, 0).a);
    }

    [Fact]
    public void A_canvas_refuses_to_paint_a_texture_of_another_size()
    {
        var e = Assert.Throws<ArgumentException>(() => new Painter(8, 8).PaintInto(new Texture2D(8, 9, "tall")));
        Assert.Contains("tall", e.Message);
    }

    [Fact]
    public void Stripes_alternate_their_two_colours_at_the_period()
    {
        var stripes = Paint.Stripes(Color.black, Color.white, 10f, 90f);
        Assert.Equal(Color.black, stripes.At(new Vector2(3, 2.5f)));
        Assert.Equal(Color.white, stripes.At(new Vector2(3, 7.5f)));
        Assert.Equal(Color.black, stripes.At(new Vector2(80, 12.5f)));
    }
}
