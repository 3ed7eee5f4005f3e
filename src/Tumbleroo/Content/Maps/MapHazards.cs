/*
 * Validates the hazard lists of a parsed map file and turns them into game objects under the map's
 * transform. Check walks the lists and throws a MapFileException naming the field at fault. Build
 * then hands the entries to one builder per kind, which starts from Piece and adds bodies,
 * colliders and sprites. The builders unwrap required values without testing them and fill in
 * optional ones with defaults, so a file has to pass Check before it reaches Build.
 */
using Tumbleroo.Content.Art;
using Tumbleroo.Content.Prefabs.Effects;
using Tumbleroo.Sim.Hazards;
using static Tumbleroo.Content.Maps.MapFileReader;

namespace Tumbleroo.Content.Maps;

/// <summary>
/// The hazards and loose pieces of a map file: crates (some explosive), moving platforms, saw
/// blades, bumpers, spikes and planks. Values a file leaves out take the defaults named here.
/// </summary>
public static class MapHazards
{
    /// <summary>Kilograms per square metre of a crate's face: a light wooden box the body can knock over.</summary>
    const float CrateDensity = 14f;
    /// <summary>
    /// Plank multiplies this by a further 4, so a plank comes out at 40 kg per square metre of its
    /// face.
    /// </summary>
    const float PlankDensity = 10f;
    /// <summary>Contact speed (m/s) that sets off a crate whose file names none: a solid knock, not a brush.</summary>
    const float DefaultBreakForce = 5f;
    /// <summary>
    /// World units, since Crate cancels the crate's scale on the blast.
    /// </summary>
    const float DefaultBlastRadius = 2.5f;
    static readonly Color LiftPaint = MapPalette.Lift;

    /// <summary>
    /// Required fields go through Need; optional ones are checked only when present, because the
    /// builders supply the default for a null. The f handed to the lambdas is the path of the
    /// entry, extended with the field name for the error message.
    /// </summary>
    public static void Check(MapFile m)
    {
        Each(m.crates, "crates", (c, f) =>
        {
            Need(c.at, f + ".at");
            Length(Need(c.size, f + ".size"), f + ".size");
            if (c.mass != null) { Positive(c.mass.Value, f + ".mass"); Between(c.mass.Value, 0f, MaxMass, f + ".mass"); }
            // This and maxRadius are checked on plain crates too, although Crate reads them only
            // for explosive ones.
            if (c.breakForce != null) AtLeast(c.breakForce.Value, 0f, f + ".breakForce");
            if (c.maxRadius != null) Length(c.maxRadius.Value, f + ".maxRadius");
        });
        Each(m.movers, "movers", (v, f) =>
        {
            Need(v.at, f + ".at");
            Size(Need(v.size, f + ".size"), f + ".size");
            // The match is exact and case-sensitive. Mover relies on it, as it treats anything but
            // LEFTRIGHT as UPDOWN.
            if (Need(v.move, f + ".move") is not ("UPDOWN" or "LEFTRIGHT")) throw new MapFileException(f + ".move", "must be \"UPDOWN\" or \"LEFTRIGHT\"");
            if (v.speed != null) { Positive(v.speed.Value, f + ".speed"); Between(v.speed.Value, 0f, MaxSpeed, f + ".speed"); }
            // May be negative, unlike speed, which has to be above zero.
            if (v.offset != null) Between(v.offset.Value, -MaxLength, MaxLength, f + ".offset");
        });
        Each(m.saws, "saws", (s, f) =>
        {
            Need(s.at, f + ".at");
            Length(Need(s.radius, f + ".radius"), f + ".radius");
            // The sign gives the direction of the turn, so the range runs to both sides of zero.
            Between(Need(s.spin, f + ".spin"), -MaxSpin, MaxSpin, f + ".spin");
        });
        Each(m.bumpers, "bumpers", (b, f) =>
        {
            Need(b.at, f + ".at");
            Length(Need(b.radius, f + ".radius"), f + ".radius");
            if (b.bounce != null) Between(b.bounce.Value, 0f, MaxBounce, f + ".bounce");
        });
        Each(m.spikes, "spikes", (s, f) =>
        {
            Need(s.from, f + ".from");
            // The count becomes the number of collision triangles in Spikes, so it is limited here
            // before anything is allocated.
            Repeats(Need(s.count, f + ".count"), f + ".count", "spike");
            Length(Need(s.width, f + ".width"), f + ".width");
            Length(Need(s.height, f + ".height"), f + ".height");
        });
        Each(m.planks, "planks", (p, f) =>
        {
            Need(p.at, f + ".at");
            Size(Need(p.size, f + ".size"), f + ".size");
            // A null material passes, because Plank falls back to wood.
            if (p.material != null && !MapThemes.IsMaterial(p.material)) throw new MapFileException(f + ".material", $"'{p.material}' is not a material");
            if (p.mass != null) { Positive(p.mass.Value, f + ".mass"); Between(p.mass.Value, 0f, MaxMass, f + ".mass"); }
        });
    }

    /// <summary>
    /// A list missing from the file counts as empty. The index restarts for each list and only
    /// serves to number the object names.
    /// </summary>
    public static void Build(MapFile m, Transform map)
    {
        int i = 0;
        foreach (var c in m.crates ?? new()) Crate(c, map, i++);
        i = 0;
        foreach (var v in m.movers ?? new()) Mover(v, map, i++);
        i = 0;
        foreach (var s in m.saws ?? new()) Saw(s, map, i++);
        i = 0;
        foreach (var b in m.bumpers ?? new()) Bumper(b, map, i++);
        i = 0;
        foreach (var s in m.spikes ?? new()) Spikes(s, map, i++);
        i = 0;
        foreach (var p in m.planks ?? new()) Plank(p, map, i++);
    }

    /// <summary>
    /// Position and angle are relative to the map, so a piece follows the map's transform wherever
    /// that is put.
    /// </summary>
    static GameObject Piece(string name, Transform map, Vector2 at, float angle)
    {
        var go = new GameObject(name);
        go.transform.SetParent(map, false);
        go.transform.localPosition = at.ToV3();
        go.transform.localRotationZ = angle;
        return go;
    }

    static void Crate(CrateData c, Transform map, int index)
    {
        float size = c.size!.Value;
        bool explosive = c.explosive ?? false;
        var go = Piece((explosive ? "TNT " : "Crate ") + index, map, c.at!.Value, c.angle ?? 0f);
        var body = go.AddComponent<Rigidbody2D>();
        // Mass grows with the face area: a 1.5 m crate without a mass weighs 14 * 1.5 * 1.5 = 31.5
        // kg.
        body.mass = c.mass ?? CrateDensity * size * size;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = HazardArt.Crate(explosive);
        look.sortingOrder = MapLayers.Hazards;
        // The box is sized in the sprite's units, and the object scaled to the crate's size.
        go.AddComponent<BoxCollider2D>().size = look.sprite.size;
        // With a sprite 2 units wide, a 1 m crate gets scale 0.5, which brings the 2-unit collider
        // down to 1 m as well.
        go.transform.localScale = new Vector3(size / look.sprite.size.X, size / look.sprite.size.Y, 1f);
        if (!explosive) return;
        var tnt = go.AddComponent<TNTScript>();
        tnt.breakForce = c.breakForce ?? DefaultBreakForce;
        // Parented to the crate so that it goes off wherever the crate has been pushed to.
        var blast = EngineObject.Instantiate(EffectPrefabs.ExplosionTemplate, go.transform);
        blast.transform.localPosition = Vector3.Zero;
        // The crate is scaled to its size; the blast keeps its own.
        blast.transform.localScale = new Vector3(1f / go.transform.localScale.X, 1f / go.transform.localScale.Y, 1f);
        // The template has to carry an EffectTNT; without one the next line fails on null.
        tnt.effect = blast.GetComponent<EffectTNT>();
        tnt.effect!.maxRadius = c.maxRadius ?? DefaultBlastRadius;
    }

    static void Mover(MoverData v, Transform map, int index)
    {
        var size = v.size!.Value;
        var go = Piece("Mover " + index, map, v.at!.Value, v.angle ?? 0f);
        go.tag = MapLayers.PlatformTag;
        // The layer is looked up by name, so PhysicsContent.Install must have registered it before
        // a map is built.
        go.layer = LayerMask.NameToLayer(MapLayers.GroundLayer);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so neither gravity nor a body landing on it pushes the platform off its
        // course.
        body.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().size = size;
        var outline = MapGeometry.Box(Vector2.Zero, size, 0f);
        // Painted lift yellow, so a moving piece stands out from the still steel round it.
        MapBuilder.Fill(go, outline, "metal", MapLayers.Hazards).color = LiftPaint;
        // Only the top edge gets the strip and the platform zone, listed left to right: a 4 by 0.5
        // platform runs from (-2, 0.25) to (2, 0.25).
        MapBuilder.Surface(go.transform, new[] { new Vector2(-size.X / 2f, size.Y / 2f), new Vector2(size.X / 2f, size.Y / 2f) }, "hazard", MapLayers.Hazards + 1);
        MapBuilder.PlatformZone(go.transform, new[] { new Vector2(-size.X / 2f, size.Y / 2f), new Vector2(size.X / 2f, size.Y / 2f) });
        var move = go.AddComponent<MoveRigibody>();
        move.typeMove = v.move == "LEFTRIGHT" ? TypeMove.LEFTRIGHT : TypeMove.UPDOWN;
        move.Offset = v.offset ?? 5f;
        move.speed = v.speed ?? 1f;
    }

    /// <summary>
    /// Mount and blade are siblings under the map, not parent and child, so the mount stays still
    /// while the blade turns and the two can be scaled separately.
    /// </summary>
    static void Saw(SawData s, Transform map, int index)
    {
        float r = s.radius!.Value;
        var mount = Piece("Saw mount " + index, map, s.at!.Value, 0f);
        var arm = mount.AddComponent<SpriteRenderer>();
        arm.sprite = HazardArt.SawMount();
        arm.sortingOrder = MapLayers.Props;
        // The mount is at its natural scale for a radius of 0.6; a radius of 1.2 doubles it.
        mount.transform.localScale = new Vector3(r / 0.6f, r / 0.6f, 1f);

        var go = Piece("Saw " + index, map, s.at!.Value, 0f);
        go.AddComponent<SawScripts>();
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        // Set once: contacts do not slow a kinematic body, so the blade keeps its spin.
        body.angularVelocity = s.spin!.Value;
        var col = go.AddComponent<CircleCollider2D>();
        // A blade bites: high friction turns its spin into a throw.
        col.sharedMaterial = new PhysicsMaterial2D("saw", friction: 1.2f, bounciness: 0.2f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = HazardArt.SawBlade();
        look.sortingOrder = MapLayers.Hazards;
        float k = 2f * r / look.sprite.size.X;
        go.transform.localScale = new Vector3(k, k, 1f);
        // The collider radius is in the blade's scaled space, hence the division by k. For r = 1
        // and a 4-unit sprite, k is 0.5 and the radius 1.84, which is 0.92 in the world, just
        // inside the drawn edge.
        col.radius = r * 0.92f / k;
    }

    static void Bumper(BumperData b, Transform map, int index)
    {
        float r = b.radius!.Value;
        var go = Piece("Bumper " + index, map, b.at!.Value, 0f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = HazardArt.Bumper();
        look.sortingOrder = MapLayers.Hazards;
        float k = 2f * r / look.sprite.size.X;
        go.transform.localScale = new Vector3(k, k, 1f);
        var col = go.AddComponent<CircleCollider2D>();
        // Dividing by k undoes the object's scale, so the collider has the full radius r in the
        // world.
        col.radius = r / k;
        // The default is above 1, so a body can leave the bumper faster than it came in.
        col.sharedMaterial = new PhysicsMaterial2D("bumper", friction: 0.1f, bounciness: b.bounce ?? 1.2f);
    }

    /// <summary>
    /// The row starts at s.from and runs along the piece's own X axis, so the angle tilts it about
    /// its first foot.
    /// </summary>
    static void Spikes(SpikeData s, Transform map, int index)
    {
        int n = s.count!.Value;
        float w = s.width!.Value, h = s.height!.Value;
        var go = Piece("Spikes " + index, map, s.from!.Value, s.angle ?? 0f);
        var col = go.AddComponent<PolygonCollider2D>();
        // Set before the loop, since SetPath needs its index to lie below the path count.
        col.pathCount = n;
        // One triangle per spike, side by side: with w = 0.5 and h = 1, spike 2 has its feet at 1
        // and 1.5 and its tip at (1.25, 1).
        for (int i = 0; i < n; i++)
            col.SetPath(i, new[] { new Vector2(i * w, 0f), new Vector2((i + 1) * w, 0f), new Vector2((i + 0.5f) * w, h) });
        // Lying on spikes is lying on the ground.
        MapBuilder.PlatformZone(go.transform, new[] { new Vector2(0f, h * 0.5f), new Vector2(n * w, h * 0.5f) });
        var row = new GameObject("Spike row").AddComponent<StripRenderer>();
        row.transform.SetParent(go.transform, false);
        row.texture = HazardArt.SpikeStrip();
        row.width = h * 1.08f;
        row.leftShare = 1f;
        // The same step as the triangles above, so the drawn spikes line up with the ones that
        // collide.
        row.tileLength = w;
        row.points = new[] { new Vector2(0f, -0.04f * h), new Vector2(n * w, -0.04f * h) };
        row.sortingOrder = MapLayers.Hazards;
    }

    static void Plank(PlankData p, Transform map, int index)
    {
        var size = p.size!.Value;
        bool hinged = p.hinged ?? false;
        var go = Piece((hinged ? "Seesaw " : "Plank ") + index, map, p.at!.Value, p.angle ?? 0f);
        var body = go.AddComponent<Rigidbody2D>();
        // A 3 by 0.2 plank without a mass weighs 10 * 3 * 0.2 * 4 = 24 kg.
        body.mass = p.mass ?? PlankDensity * size.X * size.Y * 4f;
        go.AddComponent<BoxCollider2D>().size = size;
        MapBuilder.Fill(go, MapGeometry.Box(Vector2.Zero, size, 0f), p.material ?? "wood", MapLayers.Hazards);
        if (!hinged) return;
        // Pinned to a still body that travels with the map; a pin to the world would stay behind when the map is parked.
        var pin = Piece("Seesaw pin " + index, map, p.at!.Value, 0f);
        pin.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        var pinLook = pin.AddComponent<SpriteRenderer>();
        pinLook.sprite = HazardArt.Pin();
        pinLook.sortingOrder = MapLayers.Hazards + 2;
        var hinge = go.AddComponent<HingeJoint2D>();
        // Pin and plank are both placed at p.at, so the joint sits at the middle of the plank's
        // box.
        hinge.connectedBody = pin.GetComponent<Rigidbody2D>();
    }
}
