namespace Tumbleroo.Sim.Skills;

/// <summary>What a flown arrow's or meteor's strike does to what it struck, as a collision of the physics would.</summary>
static class SkillStrike
{
    /// <summary>
    /// The struck side hears the contact, then a free body takes its share of the blow at the point:
    /// all of it when the flier stays in it (<paramref name="whole"/>), only the part into the surface
    /// when the flier glances off or bursts.
    /// </summary>
    public static void Blow(Collider2D struck, Collider2D? striker, in RaycastHit2D hit, Vector2 velocity, float mass, bool whole)
    {
        if (striker != null) Physics2D.ReportStrike(struck, striker, hit.point, hit.normal, velocity);
        if (!struck.IsAlive()) return;
        var body = struck.attachedRigidbody;
        if (body == null || body.bodyType != RigidbodyType2D.Dynamic || !body.simulated || mass <= 0f) return;
        var relative = velocity - body.GetPointVelocity(hit.point);
        if (!whole) relative = hit.normal * MathF.Min(0f, Vector2.Dot(relative, hit.normal));
        float share = mass * body.mass / (mass + body.mass);
        body.AddForceAtPosition(relative * share, hit.point, ForceMode2D.Impulse);
    }
}
