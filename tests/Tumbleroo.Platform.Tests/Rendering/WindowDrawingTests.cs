/*
 * Checks the mip chain, the limits on the render scale and the frame time figures, all from plain
 * bytes and numbers without a window. An array from MipChain.Build goes back through Return only
 * after its last read.
 */
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Tests.Rendering;

public class WindowDrawingTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(960, 100, 10)]
    [InlineData(1920, 160, 11)]
    public void A_mip_chain_runs_down_to_one_pixel(int w, int h, int levels)
    {
        var chain = MipChain.Build(new byte[w * h * 4], w, h, out int n);
        // Each level halves the last, rounded down: 960, 480, 240, 120, 60, 30, 15, 7, 3, 1 makes
        // 10.
        Assert.Equal(levels, n);
        // The array may be longer than the chain, so its length does not tell the size.
        Assert.True(chain.Length >= MipChain.Size(w, h));
        MipChain.Return(chain);
    }

    [Fact]
    public void A_smaller_level_weighs_colour_by_alpha_so_edges_keep_their_colour()
    {
        // One opaque red pixel beside three clear black ones; odd sizes repeat the last row and column.
        var px = new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        var chain = MipChain.Build(px, 2, 2, out _);
        // The full level takes 16 bytes, so the next starts there. Alpha is 255 / 4, rounded to
        // 64.
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, chain[16..20]);
        MipChain.Return(chain);

        var row = new byte[] { 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255 };
        var three = MipChain.Build(row, 3, 1, out int n);
        Assert.Equal(2, n);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, three[12..16]);
        MipChain.Return(three);
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_render_scale_stays_between_half_and_full(float asked, float kept)
    {
        var settings = new GraphicsSettings { RenderScale = asked };
        // NaN is neither below 0.5 nor above 1, so it needs an answer of its own: full scale.
        Assert.Equal(kept, settings.RenderScale);
        Assert.False(settings.Msaa);
    }

    [Fact]
    public void The_frame_times_answer_the_median_and_the_slowest_percent_of_the_kept_frames()
    {
        var times = new FrameTimeOverlay();
        Assert.Equal(0, times.WorkQuantile(0.5));
        for (int i = 1; i <= 300; i++) times.Add(i <= 240 ? 0.010 : i / 10000.0, 1 / 60.0);
        // Only the last 240 are kept: 180 of 10 ms, then 60 from 24.1 to 30 ms.
        Assert.Equal(240, times.Count);
        Assert.Equal(0.010, times.WorkQuantile(0.5));
        // Frame 298, the 238th of the 240 in order.
        Assert.Equal(0.0298, times.WorkQuantile(0.99), 6);
        Assert.Equal(1 / 60.0, times.IntervalQuantile(0.5), 9);
    }
}
