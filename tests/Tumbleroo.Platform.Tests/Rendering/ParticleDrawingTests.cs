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

    [Fact]
    public void Curves_with_the_same_keys_share_a_table_and_a_key_added_later_gives_a_table_of_its_own()
    {
        var a = ParticleCurve.Linear(0.6f, 1.5f);
        var b = ParticleCurve.Linear(0.6f, 1.5f);
        Assert.Same(a.Table, b.Table);

        b.AddKey(0.5f, 3f);
        Assert.NotSame(a.Table, b.Table);
        Assert.Equal(1.05f, a.Table[ParticleCurve.TableSteps / 2], 4);
        Assert.Equal(3f, b.Table[ParticleCurve.TableSteps / 2], 4);
    }

    sealed class DotGraphics : NullGraphics
    {
        public readonly List<RectF> Dots = new();
        public readonly List<Color> Tints = new();
        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
        {
            Dots.Add(dest);
            Tints.Add(tint);
        }
    }

    /// <summary>A system that waits to be told and whose particles stay where they are born.</summary>
    static ParticleSystem Still(string name, float size, float lifetime)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.startSpeed = 0f;
        ps.main.startSize = size;
        ps.main.startLifetime = lifetime;
        return ps;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a sprite turned about a pivot off its middle still reaches in
    public void Particles_past_the_screen_edges_are_left_out_and_those_on_it_drawn(bool sprite)
    {
        using var host = new HeadlessHost();
        var ps = Still("line", size: 0.5f, lifetime: 5f);
        ps.main.maxParticles = 400;
        ps.main.startRotation = new MinMaxCurve(0f, 360f);
        if (sprite) ps.sprite = new Sprite(new Texture2D(8, 4), pivot: new Vector2(0f, 0f));
        // A line of dots 80 units wide across a view 16 units wide.
        ps.shape.enabled = true;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 40f;
        ps.Emit(400);
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        var g = new DotGraphics();
        ps.Render(g, view);

        // About a fifth of the line is on screen; each one drawn reaches into it.
        Assert.InRange(g.Dots.Count, 50, 120);
        foreach (var d in g.Dots)
        {
            float reach = MathF.Sqrt(d.width * d.width + d.height * d.height);
            Assert.True(d.x + reach >= 0 && d.x - reach <= 320, $"particle at {d.x} is off the screen");
        }
    }

    [Theory]
    [InlineData(false, 8.6f, true)]   // grown three times over, it reaches in from past the edge
    [InlineData(false, 9.2f, false)]  // not even grown does it
    [InlineData(true, 8.9f, true)]
    [InlineData(true, 10.5f, false)]
    public void A_particle_past_the_edge_is_drawn_when_what_it_grew_to_reaches_in(bool sprite, float x, bool drawn)
    {
        using var host = new HeadlessHost();
        var ps = Still("swell", size: 0.5f, lifetime: 5f);
        if (sprite) ps.sprite = new Sprite(new Texture2D(8, 8));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleCurve((0f, 3f), (1f, 3f));
        ps.transform.position = new Vector3(x, 0f, 0f);
        ps.Emit(1);
        // 8 units either side of the middle, 20 pixels a unit.
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        var g = new DotGraphics();
        ps.Render(g, view);
        Assert.Equal(drawn ? 1 : 0, g.Dots.Count);
    }

    [Fact]
    public void Drawn_particles_take_the_colour_and_size_their_curves_give_at_their_age()
    {
        using var host = new HeadlessHost();
        var ps = Still("fade", size: 1f, lifetime: 1f);
        ps.main.startColor = new Color(1f, 0.5f, 0.25f, 1f);
        ps.emission.enabled = false;
        // Keys on no even step of the table, so its blend is what is checked.
        var color = new ParticleGradient((0f, Color.white), (0.37f, new Color(0.2f, 0.9f, 0.6f, 0.8f)), (1f, Color.white.WithAlpha(0f)));
        var size = new ParticleCurve((0f, 0.5f), (0.61f, 2f), (1f, 1f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = color;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = size;
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        float pxPerUnit = view.PixelsPerUnit;
        ps.Play(false);
        ps.Emit(1);
        foreach (float age in new[] { 0.1f, 0.26f, 0.55f, 0.83f })
        {
            ps.Simulate(age - ps.time, withChildren: false);
            var g = new DotGraphics();
            ps.Render(g, view);
            float life = ps.time;
            var want = new Color(1f, 0.5f, 0.25f, 1f) * color.Evaluate(life);
            var got = Assert.Single(g.Tints);
            Assert.Equal(want.r, got.r, 2);
            Assert.Equal(want.g, got.g, 2);
            Assert.Equal(want.b, got.b, 2);
            Assert.Equal(want.a, got.a, 2);
            Assert.Equal(size.Evaluate(life) * pxPerUnit, g.Dots[0].width, 0.02f * pxPerUnit);
        }
    }
}
