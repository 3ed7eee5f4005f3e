/*
 * Renders parallax layers into a recording graphics object and checks which textures they draw,
 * and where. A layer starts out drawing its own texture and changes to finer tiles once workers
 * have painted them, so most tests go through Settled, which pumps frames until the change is
 * complete. The remaining tests call Render directly, to see what a layer draws before tiles
 * exist, in a far view, or as a plain fill. Comparing a drawn texture with the layer's own tells
 * the two states apart.
 */
using System.Diagnostics;
using System.Numerics;
using Tumbleroo.Content.Art;
using Tumbleroo.Content.Maps;
using Tumbleroo.Content.Scenes;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.Tests.Content;

public sealed class BackdropSharpnessTests : GameTest
{
    /// <summary>
    /// Stands in for the screen and keeps the draws and fills in call order. Origin, rotation and
    /// tint are dropped, so no test here can check them.
    /// </summary>
    sealed class Recorder : NullGraphics
    {
        public readonly List<(Texture2D texture, RectF source, RectF dest)> drawn = new();
        public readonly List<RectF> filled = new();

        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) =>
            drawn.Add((texture, source, dest));

        public override void FillRect(RectF rect, Color color) => filled.Add(rect);
    }

    static ParallaxBackdrop Band(string name = "Near")
    {
        // Builds the whole meadow backdrop and picks one band by name, so its sibling bands exist
        // too and can be reached through the parent.
        var map = new GameObject("Map").transform;
        MapDecor.Backdrop(MapThemes.Get("meadow"), map);
        return map.Find("Backdrop")!.Find(name)!.gameObject.GetComponent<ParallaxBackdrop>()!;
    }

    static ParallaxBackdrop NearBand() => Band();

    static CameraView View(float halfHeight, int width, int height) =>
        new() { center = Vector2.Zero, orthographicSize = halfHeight, screenWidth = width, screenHeight = height };

    /// <summary>Draws a layer frame after frame until its tiles are painted (on workers), and returns the last frame's draws.</summary>
    Recorder Settled(ParallaxBackdrop layer, CameraView view)
    {
        // TrueForAll holds for an empty list, so a layer that draws nothing returns at once;
        // callers therefore assert that something was drawn. After 20 seconds the unfinished frame
        // is returned, and the caller's check for the layer's own texture fails instead of the
        // test hanging.
        var watch = Stopwatch.StartNew();
        while (true)
        {
            // A new recorder for each pass keeps the draws of earlier, unfinished frames out of
            // the result.
            var g = new Recorder();
            layer.Render(g, view);
            if (g.drawn.TrueForAll(d => d.texture != layer.texture) || watch.Elapsed > TimeSpan.FromSeconds(20)) return g;
            Thread.Sleep(5);
            // The host has to advance between renders: the layer is expected to keep its own
            // texture while no frame passes.
            host.Frame();
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void At_the_closest_zoom_the_band_is_drawn_from_pixels_as_fine_as_the_screen_across_the_whole_view(int width, int height)
    {
        var band = NearBand();
        // The smallest half-height comes from the zoom a newly added SlowMotionZoom carries, so
        // the test follows that default when it changes.
        float closest = PlayMapRig.PlaySize * new GameObject("Camera").AddComponent<SlowMotionZoom>().zoom;
        var view = View(closest, width, height);

        var g = Settled(band, view);

        Assert.NotEmpty(g.drawn);
        Assert.DoesNotContain(g.drawn, d => d.texture == band.texture);
        // No piece is stretched: a screen pixel never spans more than one painted pixel (edges are rounded to whole pixels).
        Assert.All(g.drawn, d => Assert.True(d.dest.width <= d.source.width + 1f && d.dest.height <= d.source.height + 1f,
            $"{d.source.width}x{d.source.height} pixels drawn over {d.dest.width}x{d.dest.height}"));
        // The band's foot runs along the bottom of this view: the tiles cover it without a gap.
        for (float x = 0.5f; x < width; x += 3f)
            Assert.Contains(g.drawn, d => d.dest.Contains(new Vector2(x, height - 1.5f)));
    }

    [Theory]
    [InlineData("bolt", 1920, 1080)]
    [InlineData("blueprint", 1024, 768)]    // stretched more across than down
    public void A_camera_backdrop_over_the_whole_view_is_drawn_from_pixels_as_fine_as_the_window(string picture, int width, int height)
    {
        var layer = new GameObject("Backdrop").AddComponent<ParallaxBackdrop>();
        layer.texture = picture == "bolt" ? CameraBackdropArt.Bolt : CameraBackdropArt.Blueprint;
        layer.fillView = true;

        var g = Settled(layer, View(PlayMapRig.PlaySize, width, height));

        Assert.NotEmpty(g.drawn);
        Assert.DoesNotContain(g.drawn, d => d.texture == layer.texture);
        // One pixel of slack allows for rounded edges: a source 256 wide may cover up to 257
        // screen pixels, but not 258.
        Assert.All(g.drawn, d => Assert.True(d.dest.width <= d.source.width + 1f && d.dest.height <= d.source.height + 1f,
            $"{d.source.width}x{d.source.height} pixels drawn over {d.dest.width}x{d.dest.height}"));
    }

    [Fact]
    public void No_tile_is_painted_where_a_nearer_band_hides_the_band_behind_it()
    {
        var far = Band("Far");
        var near = far.transform.parent!.Find("Near")!.gameObject.GetComponent<ParallaxBackdrop>()!;
        // Far down the map, where the near band's foot comes into view.
        var view = View(PlayMapRig.PlaySize, 1280, 720);
        // Both bands are rendered with this same view, so the fill's top edge and the far band's
        // tiles are in the same screen coordinates.
        view.center = new Vector2(0f, -20f);
        var front = new Recorder();
        near.Render(front, view);
        // The near band's opaque fill: from its foot to the bottom of the view.
        float fillTop = Assert.Single(front.filled).y;
        // The fill must begin inside the 720-pixel view, or the checks below would have no covered
        // area to look at.
        Assert.InRange(fillTop, 0f, 719f);

        var behind = Settled(far, view);
        Assert.NotEmpty(behind.drawn);
        // Screen y grows downwards and dest.y is a tile's top edge. A tile that starts above the
        // fill and reaches under it passes; one that starts at or below the fill's top fails.
        Assert.All(behind.drawn, d => Assert.True(d.dest.y < fillTop, $"a tile at {d.dest.y} under the fill from {fillTop}"));

        // The counter-check: with the near band off, the same view must have tiles down there,
        // which shows that it was the near band that kept them away.
        near.gameObject.SetActive(false);
        var open = Settled(far, view);
        Assert.Contains(open.drawn, d => d.dest.y >= fillTop);
    }

    [Fact]
    public void A_view_held_for_one_frame_only_draws_the_band_as_painted()
    {
        var band = NearBand();
        var g = new Recorder();
        // No host.Frame runs between these renders, so the 20 ms pauses give workers time without
        // letting a frame pass. The recorder is shared, so the draws of all three renders are
        // checked.
        for (int i = 0; i < 3; i++)
        {
            band.Render(g, View(3.7f, 1280, 720));
            Thread.Sleep(20);
        }
        Assert.All(g.drawn, d => Assert.Same(band.texture, d.texture));
    }

    [Fact]
    public void A_far_view_draws_the_band_as_painted_and_a_band_switched_off_lets_its_tiles_go()
    {
        var band = NearBand();
        var close = Settled(band, View(3.7f, 1280, 720));
        // The textures are held here because the band stops drawing them later. That they have
        // pixels now gives meaning to the later check that the pixels are gone.
        var tiles = close.drawn.ConvertAll(d => d.texture);
        Assert.All(tiles, t => Assert.True(t.hasPixels));

        var far = new Recorder();
        band.Render(far, View(20f, 1280, 720));
        Assert.All(far.drawn, d => Assert.Same(band.texture, d.texture));
        Assert.All(tiles, t => Assert.False(t.hasPixels));

        // Coming back to the close view must paint tiles anew, since the first set has lost its
        // pixels. This second set is then used to check release by switching the band off.
        var again = Settled(band, View(3.7f, 1280, 720)).drawn.ConvertAll(d => d.texture);
        Assert.DoesNotContain(band.texture, again);
        band.gameObject.SetActive(false);
        Assert.All(again, t => Assert.False(t.hasPixels));
    }
}
