namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The demonstration ground of the play scene until the maps arrive: a tower to launch from, a long
/// ramp below it, flat ground and a wall at its end. Solid pieces are tagged "PLATFORM" (hits on them
/// raise dust) on the "GROUND" layer; bands over the surfaces tell the body it is on the ground
/// ("PLATFORM" triggers) and that it has landed ("CheckEnd", back to its normal joint limits).
/// </summary>
public static class DemoStage
{
    /// <summary>The tower's top edge: the poses stand here.</summary>
    public static readonly Vector2 Edge = new(0f, 8f);

    public static readonly Vector2[] Tower = { new(-5f, 0f), new(0f, 0f), new(0f, 8f), new(-5f, 8f) };
    public static readonly Vector2[] Ramp = { new(0f, 0f), new(36f, 0f), new(0f, 6.5f) };
    public static readonly Vector2[] Ground = { new(-30f, -4f), new(100f, -4f), new(100f, 0f), new(-30f, 0f) };
    public static readonly Vector2[] Wall = { new(42f, 0f), new(43.2f, 0f), new(43.2f, 4.5f), new(42f, 4.5f) };

    const float LedgeBand = 1.6f, GroundBand = 0.5f, LandingBand = 0.9f;

    public static GameObject Build()
    {
        var root = new GameObject("Demo stage");
        Solid(root, "tower", Tower);
        Solid(root, "ramp", Ramp);
        Solid(root, "ground", Ground);
        Solid(root, "wall", Wall);

        Zone(root, "on the tower", "PLATFORM", Band(new(-5f, 8f), new(0f, 8f), LedgeBand));
        Zone(root, "on the ramp", "PLATFORM", Band(new(0f, 6.5f), new(36f, 0f), GroundBand));
        Zone(root, "on the ground", "PLATFORM", Band(new(36f, 0f), new(100f, 0f), GroundBand));
        Zone(root, "on the wall", "PLATFORM", Band(new(42f, 4.5f), new(43.2f, 4.5f), GroundBand));
        Zone(root, "landing on the ramp", "CheckEnd", Band(new(0f, 6.5f), new(36f, 0f), LandingBand));
        Zone(root, "landing on the ground", "CheckEnd", Band(new(36f, 0f), new(100f, 0f), LandingBand));
        return root;
    }

    static GameObject Solid(GameObject root, string name, Vector2[] outline)
    {
        var go = new GameObject(name) { tag = "PLATFORM", layer = LayerMask.NameToLayer("GROUND") };
        go.transform.SetParent(root.transform, false);
        go.AddComponent<PolygonCollider2D>().points = outline;
        return go;
    }

    static void Zone(GameObject root, string name, string tag, Vector2[] outline)
    {
        var go = Solid(root, name, outline);
        go.tag = tag;
        go.GetComponent<PolygonCollider2D>()!.isTrigger = true;
    }

    /// <summary>A band of a height over a surface line.</summary>
    static Vector2[] Band(Vector2 from, Vector2 to, float height) =>
        new[] { from, to, to + new Vector2(0, height), from + new Vector2(0, height) };
}
