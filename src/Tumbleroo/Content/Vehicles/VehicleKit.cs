using Tumbleroo.Content.Art;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// Puts a ride together from its <see cref="RideDesign"/> the way a designer would in the editor: a
/// chassis body on the "VEHICLES" layer, wheels on sprung wheel joints, loose parts on fixed joints
/// with break limits, invisible seats the rider rests on, the seat line, the eject markers and the
/// rider's seat points. Pictures are made once per engine and shared by every copy of the ride; each is
/// painted when first drawn or prepared, so building a ride never waits for its painting.
/// </summary>
public sealed class VehicleKit
{
    public const string ArtFolder = "Art/Rides";

    static readonly Dictionary<float, PhysicsMaterial2D> tyres = new();
    /// <summary>The stickman's weight, which every ride carries.</summary>
    const float RiderMass = 14f;
    const float WheelDamping = 0.7f;

    static readonly PhysicsMaterial2D Shell = new("ride", friction: 0.45f, bounciness: 0.1f);
    static readonly PhysicsMaterial2D Upholstery = new("seat", friction: 1.2f, bounciness: 0f);

    readonly string name;
    readonly int layer;
    readonly GameObject root;
    readonly Rigidbody2D body;
    readonly List<WheelJoint2D?> driven = new();
    readonly List<WheelScript?> breakables = new();
    readonly List<(WheelJoint2D joint, float mass)> wheels = new();
    float loose; // mass of the welded parts

    VehicleKit(string name, float mass)
    {
        this.name = name;
        layer = LayerMask.NameToLayer("VEHICLES");
        root = new GameObject(name) { tag = "VEHICLES", layer = layer };
        body = root.AddComponent<Rigidbody2D>();
        body.mass = mass;
        body.sharedMaterial = Shell;
    }

    /// <summary>A ride as its design describes it, with its behaviour; its hooks run once the copy is complete.</summary>
    public static GameObject Build(RideDesign design)
    {
        var k = new VehicleKit(design.Name, design.Mass);
        var hull = k.root.AddComponent<PolygonCollider2D>();
        hull.points = design.Hull[0];
        foreach (var piece in design.Hull.Skip(1)) hull.SetPath(hull.pathCount, piece);
        foreach (var picture in design.Pictures) k.Picture(picture);
        foreach (var seat in design.Seats) k.Seat(seat);
        var parts = design.Parts.ToDictionary(p => p.Piece, k.Part);
        foreach (var wheel in design.Wheels) k.Wheel(wheel);
        var ride = k.Finish(design, design.Grip == null ? k.body : parts[design.Grip]);
        if (design.HoldsRider) k.root.AddComponent<StickmanSportbikeFixControll>();
        return ride.gameObject;
    }

    /// <summary>A picture on an object of the ride. <paramref name="min"/>/<paramref name="max"/> bound it in ride metres; <paramref name="origin"/> is the object's position.</summary>
    void Art(GameObject on, string piece, Vector2 min, Vector2 max, Vector2 origin, int order, Action<PieceCanvas> paint)
    {
        var path = $"{ArtFolder}/{name}/{piece}";
        var res = Engine.Current.Resources;
        if (!res.Contains(path))
            res.RegisterLazy(path, () => PieceCanvas.Deferred($"{name} {piece}", min, max, origin, paint));
        var sr = on.AddComponent<SpriteRenderer>();
        sr.sprite = res.Load<Sprite>(path);
        sr.sortingOrder = order;
    }

    /// <summary>A chassis picture; an overlay goes on its own child, so it only decorates.</summary>
    void Picture(RidePicture picture)
    {
        var on = root;
        if (picture.Overlay)
        {
            on = new GameObject(picture.Piece) { layer = layer };
            on.transform.SetParent(root.transform, false);
        }
        Art(on, picture.Piece, picture.Min, picture.Max, Vector2.Zero, picture.Order, picture.Paint);
    }

    void Seat(SeatPad seat)
    {
        var go = Child("seat", seat.Centre, layer: 0);
        go.transform.localRotationZ = seat.Angle;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = seat.Size;
        box.sharedMaterial = Upholstery;
        seatPads.Add(box);
    }

    readonly List<Collider2D> seatPads = new();

    void Wheel(RideWheel w)
    {
        var go = Child(w.Piece, w.At);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = w.Mass;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = w.Radius;
        circle.sharedMaterial = Tyre(w.Grip);
        var extent = new Vector2(w.Radius);
        Art(go, w.Look.ArtName(w.Radius), w.At - extent, w.At + extent, w.At, w.Look.Order, c => RideArt.Wheel(c, w.At, w.Radius, w.Look));

        var joint = root.AddComponent<WheelJoint2D>();
        joint.anchor = w.At;
        joint.connectedBody = rb;
        joint.suspension = new JointSuspension2D(WheelDamping, 5f, 90f);
        wheels.Add((joint, w.Mass));
        joint.breakForce = w.BreakForce;
        if (w.Driven) driven.Add(joint);
        AddSmoke(go, w.Piece, w.At, w.Radius, joint);
        if (!float.IsPositiveInfinity(w.BreakForce))
        {
            var watch = go.AddComponent<WheelScript>();
            watch.isWheel = true;
            watch.wheelJoint2D = joint;
            breakables.Add(watch);
        }
    }

    Rigidbody2D Part(RidePart part)
    {
        var go = Child(part.Piece, part.Origin);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = part.Mass;
        loose += part.Mass;
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.points = part.Outline.Select(p => p - part.Origin).ToArray();
        var picture = part.Picture;
        Art(go, part.Piece, picture.Min, picture.Max, part.Origin, picture.Order, c => picture.Paint(c, part.Outline));

        var weld = go.AddComponent<FixedJoint2D>();
        weld.connectedBody = body;
        weld.breakForce = part.BreakForce;
        weld.breakTorque = part.BreakTorque;
        var watch = go.AddComponent<WheelScript>();
        watch.isWheel = false;
        watch.fixedJoint2D = weld;
        breakables.Add(watch);
        return rb;
    }

    /// <summary>The seat line, eject markers and rider poses, then the ride's behaviour with everything collected.</summary>
    VehiclesMovement Finish(RideDesign design, Rigidbody2D grip)
    {
        // The line that crosses every seated rider pose: empty means the rider has gone.
        var seatFrom = Child("from_", design.SeatLine.From).transform;
        var seatTo = Child("_to", design.SeatLine.To).transform;
        // The eject throw, from one marker towards the other; its length scales the throw.
        var eject = new Transform?[] { Child("eject from", design.Eject.From).transform, Child("eject to", design.Eject.To).transform };
        // The rider poses, by pose index, each created with its hip at its seat point.
        var res = Engine.Current.Resources;
        if (!res.Contains(RiderPrefab.PathOf(name, 0))) RiderPrefab.Register(res, name, design.Riders);
        var seats = new Transform?[design.Riders.Length];
        var riders = new Prefab?[design.Riders.Length];
        for (int i = 0; i < design.Riders.Length; i++)
        {
            seats[i] = Child($"seat point {i}", design.Riders[i].Hip).transform;
            riders[i] = res.Load<Prefab>(RiderPrefab.PathOf(name, i));
        }

        Springs(design.Sag);
        var riderList = Child("riders", Vector2.Zero).AddComponent<VehiclesCreatePlayer>();
        riderList.posSpawn = seats;
        riderList._PlayerPref = riders;

        var ride = root.AddComponent<VehiclesMovement>();
        ride.rg2d = body;
        ride.speedMotor = design.MotorSpeed;
        ride.wheelJonit2D = driven.ToArray();
        ride.wheelScripts = breakables.ToArray();
        ride.from_ = seatFrom;
        ride._to = seatTo;
        ride.directionEject = eject;
        ride.seats = seatPads.ToArray();
        ride._CreatePlayer = riderList;
        ride.ShopcartContact = grip;
        ride.isChair = design.IsChair;
        return ride;
    }

    /// <summary>
    /// The physics' wheel spring is as stiff as its frequency makes it for the wheel's own mass, so a
    /// light wheel under a heavy ride needs a high frequency: it is worked out from the load each
    /// wheel carries (ride, parts and rider) and the sag wanted.
    /// </summary>
    void Springs(float sag)
    {
        if (wheels.Count == 0) return;
        float load = (body.mass + loose + RiderMass) * 9.81f / wheels.Count;
        foreach (var (joint, mass) in wheels)
        {
            float hz = MathF.Sqrt(load / sag / mass) / (2f * MathF.PI);
            var s = joint.suspension;
            joint.suspension = new JointSuspension2D(s.dampingRatio, Math.Clamp(hz, 2f, 20f), s.angle);
        }
    }

    /// <summary>
    /// Tyre smoke that puffs while the wheel spins on the ground. Emitter and ground probe hang on the
    /// chassis at the tyre's foot, so they do not turn with the wheel.
    /// </summary>
    void AddSmoke(GameObject wheel, string piece, Vector2 at, float radius, WheelJoint2D joint)
    {
        var probe = Child($"{piece} ground probe", at - new Vector2(0f, radius - 0.08f));
        var puff = Child($"{piece} smoke", at - new Vector2(radius * 0.3f, radius * 0.85f)).AddComponent<ParticleSystem>();
        puff.main.playOnAwake = false;
        puff.main.loop = true;
        puff.main.simulationSpace = ParticleSystemSimulationSpace.World;
        puff.main.startLifetime = new MinMaxCurve(0.35f, 0.7f);
        puff.main.startSpeed = new MinMaxCurve(0.2f, 0.8f);
        float size = Math.Clamp(radius * 1.2f, 0.12f, 0.45f);
        puff.main.startSize = new MinMaxCurve(size * 0.6f, size);
        puff.main.startColor = new MinMaxGradient(EffectPalette.TyreSmoke.WithAlpha(0.55f), EffectPalette.TyreSmokeDark.WithAlpha(0.45f));
        puff.main.gravityModifier = -0.05f;
        puff.main.drag = 1.5f;
        puff.main.maxParticles = 40;
        puff.emission.rateOverTime = 14f;
        puff.shape.angle = 35f;
        puff.shape.rotation = 50f;
        puff.shape.radius = radius * 0.2f;
        puff.colorOverLifetime.enabled = true;
        puff.colorOverLifetime.color = ParticleGradient.FadeOut(0.3f);
        puff.sizeOverLifetime.enabled = true;
        puff.sizeOverLifetime.size = ParticleCurve.Linear(0.6f, 1.6f);
        puff.sortingOrder = RideArt.BehindRider - 2;
        var smoke = wheel.AddComponent<SmokeSteamManager>();
        smoke.wheel2D = joint;
        smoke.parS = puff;
        smoke.transCheck = probe.transform;
    }

    /// <summary>Rubber of a given grip; a tall ride on grippy tyres would flip over backwards as it pulls away.</summary>
    static PhysicsMaterial2D Tyre(float grip)
    {
        lock (tyres)
        {
            if (!tyres.TryGetValue(grip, out var m)) tyres[grip] = m = new PhysicsMaterial2D($"tyre {grip}", friction: grip, bounciness: 0.05f);
            return m;
        }
    }

    GameObject Child(string piece, Vector2 at, int? layer = null)
    {
        var go = new GameObject(piece) { layer = layer ?? this.layer };
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = at.ToV3();
        return go;
    }
}
