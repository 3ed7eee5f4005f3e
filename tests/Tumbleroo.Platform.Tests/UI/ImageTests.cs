/*
 * Checks what Image draws: fill clamping, the points of a radial fill, the pieces of a sliced
 * sprite, cropping and aspect. RecordingGraphics takes the window's place and stores the
 * rectangles it is given, so rendering a canvas leaves a list to compare. The expected values
 * assume a 1280 × 720 screen.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.UI;
using static Tumbleroo.Platform.Tests.UI.UITestKit;

namespace Tumbleroo.Platform.Tests.UI;

public class ImageTests
{
    /// <summary>Records texture draws so a test can see what an image sends to the window.</summary>
    sealed class RecordingGraphics : NullGraphics
    {
        /// <summary>
        /// Source rectangles are in texture pixels and dest rectangles in screen pixels, both with
        /// y counted down from the top. Entries pile up over renders until a test clears them.
        /// </summary>
        public readonly List<(RectF source, RectF dest)> Textures = new();
        public readonly List<RectF> Clips = new();
        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => Textures.Add((source, dest));
        public override void PushClip(RectF rect) => Clips.Add(rect);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_clamps_to_the_unit_range(float set, float expected)
    {
        using var host = new HeadlessHost();
        var image = new GameObject("bar").AddComponent<Image>();
        // NaN compares false with any number, so a plain min and max clamp can let it through;
        // here it has to come back as 0.
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_bottom_clockwise_covers_the_lower_left_quadrant()
    {
        Span<Vector2> fan = stackalloc Vector2[10];
        // The caller supplies the buffer and gets back the number of points written, so just the
        // first n entries may be read.
        int n = Image.RadialFan(new RectF(-50, -50, 100, 100), FillOrigin.RadialBottom, clockwise: true, 0.25f, fan);
        var points = fan[..n].ToArray().Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToArray();
        // With y up, the fan runs from the centre to the middle of the bottom edge, round the
        // lower left corner and on to the middle of the left edge: a quarter turn.
        Assert.Equal(new[] { Vector2.Zero, new Vector2(0, -50), new Vector2(-50, -50), new Vector2(-50, 0) }, points);

        n = Image.RadialFan(new RectF(-50, -50, 100, 100), FillOrigin.RadialTop, clockwise: false, 0.5f, fan);
        points = fan[..n].ToArray().Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToArray();
        // Half a turn anticlockwise from the top passes both left corners, so there are five
        // points where the quarter had four.
        Assert.Equal(new[] { Vector2.Zero, new Vector2(0, 50), new Vector2(-50, 50), new Vector2(-50, -50), new Vector2(0, -50) }, points);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_border_size_and_a_horizontal_fill_crops_the_sprite()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas("ui");
        var tex = new Texture2D(64, 64, "panel");
        var sprite = new Sprite(tex) { border = new Vector4(16, 16, 16, 16) };
        var rt = RectTransform.Create("panel", canvas.transform);
        rt.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 200));
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        var g = new RecordingGraphics();
        canvas.Render(g);
        // Four corners, four edges and the middle make nine draws.
        Assert.Equal(9, g.Textures.Count);
        // Top left corner: source rows 0..16 from the top, 16 × 16 units at the panel's top left.
        var (src, dest) = g.Textures.Single(t => t.source.x == 0 && t.source.y == 0);
        Assert.Equal(new RectF(0, 0, 16, 16), src);
        Assert.Equal(new RectF(0, 720 - 200, 16, 16), dest);

        // Without this the nine sliced draws would still be in the list and Assert.Single below
        // would fail.
        g.Textures.Clear();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = FillOrigin.Right;
        image.fillAmount = 0.25f;
        canvas.Render(g);
        var only = Assert.Single(g.Textures);
        // A quarter kept from the right leaves the last 64 × 0.25 = 16 texture columns, starting
        // at 48. On the panel 400 × 0.25 = 100 units remain, starting at 300. One full-height draw
        // shows that the border plays no part in a fill.
        Assert.Equal(new RectF(48, 0, 16, 64), only.source);
        Assert.Equal(new RectF(300, 520, 100, 200), only.dest);
    }

    [Fact]
    public void Native_size_follows_the_sprite_pixels_and_preserve_aspect_letterboxes()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas("ui");
        var sprite = new Sprite(new Texture2D(200, 100, "wide"), pixelsPerUnit: 50);
        var rt = RectTransform.Create("icon", canvas.transform);
        rt.Stretch();
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.SetNativeSize();
        // 200 × 100 pixels at 50 pixels per unit are 4 × 2 units, and each unit counts as 100 on
        // the canvas. The size has to come out right although the element was stretched before.
        Assert.Equal(new Vector2(400, 200), rt.size);

        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        image.preserveAspect = true;
        var g = new RecordingGraphics();
        canvas.Render(g);
        // The 2:1 sprite keeps the full width of its 200 × 200 box and half the height. Centred on
        // (640, 360), it starts at x = 640 - 100 = 540 and y = 360 - 50 = 310.
        Assert.Equal(new RectF(540, 310, 200, 100), Assert.Single(g.Textures).dest);
    }
}
