using System.Numerics;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Tests.Rendering;

public class CameraViewTests
{
    // A 16:9 view 10 m high: 8.9 m either side, 5 m up and down.
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, true)]
    [InlineData(0f, 5.4f, 0.5f, 0f, true)]       // straddles the top edge
    [InlineData(0f, 8f, 0.5f, 0f, false)]        // above the view, inside its round bound
    [InlineData(9.3f, 0f, 0.5f, 0f, true)]       // straddles the right edge
    [InlineData(9.6f, 5.6f, 0.5f, 0f, false)]    // past the corner
    [InlineData(0f, 8f, 0.5f, 30f, true)]        // a turned view keeps the round bound
    [InlineData(0f, 12f, 0.5f, 30f, false)]
    public void A_circle_is_culled_only_when_wholly_off_the_view(float x, float y, float radius, float rotation, bool visible)
    {
        var view = new CameraView { screenWidth = 1280, screenHeight = 720, orthographicSize = 5f, center = new Vector2(100f, -20f), rotation = rotation };
        Assert.Equal(visible, view.MayBeVisible(new Vector2(100f + x, -20f + y), radius));
    }
}
