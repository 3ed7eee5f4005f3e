using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Skills;

namespace Tumbleroo.Tests.Sim.Skills;

/// <summary>What a flown arrow's or meteor's strike does to a free body: the contact it hears and the blow it takes.</summary>
public class SkillStrikeTests
{
    sealed class Heard : MonoBehaviour
    {
        public readonly List<(string from, Vector2 relative, Vector2 normal)> enters = new();
        protected override void OnCollisionEnter2D(Collision2D c) => enters.Add((c.gameObject.name, c.relativeVelocity, c.GetContact(0).normal));
    }

    [Theory]
    // Stuck in it: all of the knife's motion is shared. Bursting on it: only the part into the surface.
    [InlineData(true, 1f, -3f)]
    [InlineData(false, 0f, -3f)]
    public void A_free_body_hears_the_strike_and_takes_its_share_of_the_blow(bool whole, float vx, float vy)
    {
        using var host = new HeadlessHost(0.02f);
        var target = new GameObject("crate");
        var body = target.AddComponent<Rigidbody2D>();
        body.mass = 3f;
        body.gravityScale = 0f;
        var box = target.AddComponent<BoxCollider2D>();
        var heard = target.AddComponent<Heard>();
        var knife = new GameObject("knife");
        var blade = knife.AddComponent<BoxCollider2D>();
        blade.enabled = false;
        host.Frame();

        // A 1 kg knife comes down on the top face at 12 m/s, drifting 4 m/s sideways.
        var hit = new RaycastHit2D { collider = box, point = new Vector2(0f, 0.5f), normal = Vector2.UnitY, fraction = 0.5f };
        SkillStrike.Blow(box, blade, hit, new Vector2(4f, -12f), 1f, whole);

        var (from, relative, normal) = Assert.Single(heard.enters);
        Assert.Equal("knife", from);
        Assert.Equal(new Vector2(4f, -12f), relative);
        Assert.Equal(-1f, normal.Y, 3);
        // A quarter of the knife's motion (1 kg against 3 kg) goes into the crate.
        Assert.Equal(vx, body.velocity.X, 3);
        Assert.Equal(vy, body.velocity.Y, 3);
    }
}
