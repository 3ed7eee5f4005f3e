using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Tests.Rendering;

public class ParticleDrawingTests
{
    // Six keys given out of order (more than the curve first makes room for), one out of range.
    static ParticleCurve Zigzag() => new((1.5f, 7f), (0.2f, 2f), (0.6f, 4f), (0.4f, 0f), (0.8f, 6f), (0.1f, 1f));

    [Theory]
    [InlineData(0f, 1f)]      // before the first key: its value holds
    [InlineData(0.15f, 1.5f)] // halfway between 0.1 and 0.2
    [InlineData(0.3f, 1f)]    // falling from 2 at 0.2 to 0 at 0.4
    [InlineData(0.7f, 5f)]
    [InlineData(0.9f, 6.5f)]  // towards the key clamped to 1
    [InlineData(1f, 7f)]
    [InlineData(2f, 7f)]      // after the last key
    public void Keys_are_sorted_and_blended_linearly(float t, float expected)
    {
        var curve = Zigzag();
        Assert.Equal(6, curve.length);
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Empty_curves_give_their_default_and_a_gradient_blends_colours()
    {
        Assert.Equal(1f, new ParticleCurve().Evaluate(0.5f));
        Assert.Equal(Color.white, new ParticleGradient().Evaluate(0.5f));

        var fade = ParticleGradient.FadeOut(0.5f);
        Assert.Equal(1f, fade.Evaluate(0.4f).a);
        Assert.Equal(0.5f, fade.Evaluate(0.75f).a, 4);
        Assert.Equal(0f, fade.Evaluate(1f).a);
    }

    sealed class DotGraphics : NullGraphics
    {
        public readonly List<RectF> Dots = new();
        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => Dots.Add(dest);
    }

    [Fact]
    public void Dots_past_the_screen_edges_are_left_out_and_those_on_it_drawn()
    {
        using var host = new HeadlessHost();
        var ps = new GameObject("line").AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.maxParticles = 400;
        ps.main.startSpeed = 0f;
        ps.main.startSize = 0.5f;
        ps.main.startLifetime = 5f;
        // A line of dots 80 units wide across a view 16 units wide.
        ps.shape.enabled = true;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 40f;
        ps.Emit(400);
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        var g = new DotGraphics();
        ps.Render(g, view);

        // About a fifth of the line is on screen; each dot drawn reaches into it.
        Assert.InRange(g.Dots.Count, 50, 120);
        foreach (var d in g.Dots)
            Assert.True(d.x + d.width / 2 >= 0 && d.x - d.width / 2 <= 320, $"dot at {d.x} is off the screen");
    }
}
