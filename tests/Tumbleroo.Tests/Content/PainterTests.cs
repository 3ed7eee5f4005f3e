using System.Numerics;
using Tumbleroo.Content.Art;
using Tumbleroo.Platform.Core;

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

    [Fact]
    public void Stripes_alternate_their_two_colours_at_the_period()
    {
        var stripes = Paint.Stripes(Color.black, Color.white, 10f, 90f);
        Assert.Equal(Color.black, stripes.At(new Vector2(3, 2.5f)));
        Assert.Equal(Color.white, stripes.At(new Vector2(3, 7.5f)));
        Assert.Equal(Color.black, stripes.At(new Vector2(80, 12.5f)));
    }
}
