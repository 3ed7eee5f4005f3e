/*
 * Checks that colours convert between bytes and floats without losing a level, and that
 * out-of-range components are clamped.
 */
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Tests.Core;

public class Color32Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(127)]
    [InlineData(219)]
    [InlineData(255)]
    public void A_byte_kept_in_a_channel_survives_the_trip_through_a_tint(byte level)
    {
        var c = new Color32(200, 40, 60, level);
        Color tint = c;
        Color32 back = tint;
        Assert.Equal(c, back);
    }

    [Fact]
    public void Components_outside_the_unit_range_are_clamped()
    {
        // Half of 255 is 127.5, which must round up to 128.
        Color32 c = new Color(1.4f, -0.2f, 0.5f, 2f);
        Assert.Equal(new Color32(255, 0, 128, 255), c);
    }
}
