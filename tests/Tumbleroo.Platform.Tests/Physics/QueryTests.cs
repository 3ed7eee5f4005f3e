/*
 * Checks layer names and masks, and the ray, line and circle queries that filter by them. No frame
 * is run: colliders are made and queried straight away, so the tests also expect new shapes to be
 * found before any step.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;

namespace Tumbleroo.Platform.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Layers_are_named_slots_and_masks_are_their_bits()
    {
        using var host = new HeadlessHost();
        int ground = LayerMask.Register("GROUND");
        Assert.Equal(ground, LayerMask.Register("GROUND"));
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("nowhere"));
        Assert.Equal("GROUND", LayerMask.LayerToName(ground));
        // Default is layer 0 and so adds bit 1; the unknown name adds nothing.
        Assert.Equal((1 << ground) | 1, LayerMask.GetMask("GROUND", "Default", "nowhere"));
    }

    /// <summary>
    /// The wall keeps the default 1 m box, so its left face is at x - 0.5.
    /// </summary>
    static BoxCollider2D Wall(string name, float x, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, 0, 0);
        return go.AddComponent<BoxCollider2D>();
    }

    /// <summary>
    /// Mask -1 has all bits set and meets the wall at 3 - 0.5 = 2.5. Bit 9 passes through that wall
    /// to 6 - 0.5 = 5.5, and bit 12 matches neither.
    /// </summary>
    [Theory]
    [InlineData(-1, "near", 2.5f)]
    [InlineData(1 << 9, "far", 5.5f)]
    [InlineData(1 << 12, null, 0f)]
    public void A_ray_reports_the_nearest_hit_on_its_layers(int mask, string? expected, float distance)
    {
        using var host = new HeadlessHost();
        // The far wall is made first, so creation order cannot pass for nearness.
        Wall("far", 6f, layer: 9);
        Wall("near", 3f, layer: 8);

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, mask);
        Assert.Equal(expected, hit ? hit.collider!.gameObject.name : null);
        if (!hit) return;
        Assert.Equal(distance, hit.distance, 2);
        Assert.Equal(new Vector2(distance, 0), hit.point);
        Assert.Equal(-1f, hit.normal.X, 3);
        Assert.Equal(distance / 20f, hit.fraction, 3);
    }

    [Fact]
    public void A_line_that_starts_inside_a_collider_hits_it_at_once()
    {
        using var host = new HeadlessHost();
        Wall("seat", 0f, layer: 8);
        // The seat spans -0.5 to 0.5, so the line starts and ends inside it and the distance is 0.
        var hit = Physics2D.Linecast(new Vector2(-0.2f, 0), new Vector2(0.2f, 0), 1 << 8);
        Assert.True(hit);
        Assert.Equal(0f, hit.distance);
        Assert.False(Physics2D.Linecast(new Vector2(2, 0), new Vector2(3, 0), 1 << 8));
        // The circle reaches left to 0.4, inside the seat; the one at x = 2 reaches only 1.5.
        Assert.Equal("seat", Physics2D.OverlapCircle(new Vector2(0.9f, 0), 0.5f)?.gameObject.name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(2f, 0), 0.5f));
    }
}
