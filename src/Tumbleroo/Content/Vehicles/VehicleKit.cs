using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// Puts a ride together the way a designer would in the editor: a chassis body on the "VEHICLES"
/// layer, wheels on sprung wheel joints, loose parts on fixed joints with break limits, an invisible
/// seat the rider rests on, the seat line, the eject markers and the rider's seat points. Pictures
/// are painted once per engine and shared by every copy of the ride.
/// </summary>
public sealed class VehicleKit
{
    public const string ArtFolder = "Art/Rides";

    /// <summary>Draw order of ride art: the rider's body parts (orders 100 to 160) sit between these bands.</summary>
    public const int BehindRider = 60, FrontOfRider = 170;

    static readonly Dictionary<float, PhysicsMaterial2D> tyres = new();
    /// <summary>The stickman's weight, which every ride carries.</summary>
    const float RiderMass = 14f;

    static readonly PhysicsMaterial2D Shell = new("ride", friction: 0.45f, bounciness: 0.1f);
    static readonly PhysicsMaterial2D Upholstery = new("seat", friction: 1.2f, bounciness: 0f);

    readonly string name;
    readonly int layer;
    readonly List<WheelJoint2D?> driven = new();
    readonly List<WheelScript?> breakables = new();
    readonly Transform?[] eject = new Transform?[2];
    readonly List<Transform?> seats = new();
    readonly List<Prefab?> riders = new();
    readonly List<(WheelJoint2D joint, float mass)> wheels = new();
    float loose; // mass of the welded parts
    Transform? seatFrom, seatTo;
    PolygonCollider2D? hull;

    public VehicleKit(string name, float mass)
    {
        this.name = name;
        layer = LayerMask.NameToLayer("VEHICLES");
        Root = new GameObject(name) { tag = "VEHICLES", layer = layer };
        Body = Root.AddComponent<Rigidbody2D>();
        Body.mass = mass;
        Body.sharedMaterial = Shell;
    }

    public GameObject Root { get; }
    public Rigidbody2D Body { get; }

    /// <summary>A picture on an object of the ride. <paramref name="min"/>/<paramref name="max"/> bound it in ride metres; <paramref name="origin"/> is the object's position.</summary>
    public SpriteRenderer Art(GameObject on, string piece, Vector2 min, Vector2 max, Vector2 origin, int order, Action<PieceCanvas> paint)
    {
        var path = $"{ArtFolder}/{name}/{piece}";
        var res = Engine.Current.Resources;
        if (!res.Contains(path))
            res.RegisterLazy(path, () =>
            {
                var canvas = new PieceCanvas(min, max);
                paint(canvas);
                return canvas.ToSprite($"{name} {piece}", origin);
            });
        var sr = on.AddComponent<SpriteRenderer>();
        sr.sprite = res.Load<Sprite>(path);
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A picture that only decorates, on its own child of an object (a door panel drawn over the rider).</summary>
    public SpriteRenderer Overlay(GameObject on, string piece, Vector2 min, Vector2 max, Vector2 origin, int order, Action<PieceCanvas> paint)
    {
        var go = new GameObject(piece) { layer = layer };
        go.transform.SetParent(on.transform, false);
        return Art(go, piece, min, max, origin, order, paint);
    }

    /// <summary>Another convex or concave piece of the chassis outline, in ride metres.</summary>
    public void Hull(params Vector2[] outline)
    {
        if (hull == null)
        {
            hull = Root.AddComponent<PolygonCollider2D>();
            hull.points = outline;
        }
        else hull.SetPath(hull.pathCount, outline);
    }

    /// <summary>
    /// A surface the rider rests on, on the default layer so it holds the rider while the ride's own
    /// layer ignores the rider's.
    /// </summary>
    public void Seat(Vector2 centre, Vector2 size, float angle = 0f)
    {
        var go = Child("seat", centre, layer: 0);
        go.transform.localRotationZ = angle;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.sharedMaterial = Upholstery;
    }

    /// <summary>A wheel on a sprung axle of the chassis; a finite break force lets a hard hit tear it off.</summary>
    public Rigidbody2D Wheel(string piece, Vector2 at, float radius, float mass, bool isDriven, float breakForce, WheelLook look,
        float damping = 0.7f, float grip = 1f)
    {
        var go = Child(piece, at);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.sharedMaterial = Tyre(grip);
        Art(go, look.ArtName(radius), at - new Vector2(radius), at + new Vector2(radius), at, look.Order, c => RideArt.Wheel(c, at, radius, look));

        var joint = Root.AddComponent<WheelJoint2D>();
        joint.anchor = at;
        joint.connectedBody = rb;
        joint.suspension = new JointSuspension2D(damping, 5f, 90f);
        wheels.Add((joint, mass));
        joint.breakForce = breakForce;
        if (isDriven) driven.Add(joint);
        AddSmoke(go, piece, at, radius, joint);
        if (!float.IsPositiveInfinity(breakForce))
        {
            var watch = go.AddComponent<WheelScript>();
            watch.isWheel = true;
            watch.wheelJoint2D = joint;
            breakables.Add(watch);
        }
        return rb;
    }

    /// <summary>A loose part welded to the chassis at its pose; it breaks off past its force or torque.</summary>
    public Rigidbody2D Part(string piece, Vector2 origin, float mass, float breakForce, float breakTorque, Vector2[] outline,
        Vector2 artMin, Vector2 artMax, int order, Action<PieceCanvas> paint)
    {
        var go = Child(piece, origin);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        loose += mass;
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.points = outline.Select(p => p - origin).ToArray();
        Art(go, piece, artMin, artMax, origin, order, paint);

        var weld = go.AddComponent<FixedJoint2D>();
        weld.connectedBody = Body;
        weld.breakForce = breakForce;
        weld.breakTorque = breakTorque;
        var watch = go.AddComponent<WheelScript>();
        watch.isWheel = false;
        watch.fixedJoint2D = weld;
        breakables.Add(watch);
        return rb;
    }

    /// <summary>The line that crosses every seated rider pose: empty means the rider has gone.</summary>
    public void SeatLine(Vector2 from, Vector2 to)
    {
        seatFrom = Child("from_", from).transform;
        seatTo = Child("_to", to).transform;
    }

    /// <summary>The eject throw, from one marker towards the other; its length scales the throw.</summary>
    public void Eject(Vector2 from, Vector2 to)
    {
        eject[0] = Child("eject from", from).transform;
        eject[1] = Child("eject to", to).transform;
    }

    /// <summary>The rider poses, by pose index, each created with its hip at its seat point.</summary>
    public void Riders(params RiderSeat[] poses)
    {
        var res = Engine.Current.Resources;
        if (!res.Contains(RiderPrefab.PathOf(name, 0))) RiderPrefab.Register(res, name, poses);
        for (int i = 0; i < poses.Length; i++)
        {
            seats.Add(Child($"seat point {i}", poses[i].Hip).transform);
            riders.Add(res.Load<Prefab>(RiderPrefab.PathOf(name, i)));
        }
    }

    /// <summary>Adds the ride's behaviour with everything collected; its hooks run once the copy is complete.</summary>
    /// <param name="sag">How far the loaded ride settles on its springs, metres.</param>
    public VehiclesMovement Finish(float speedMotor, Rigidbody2D? grip = null, bool isChair = false, float sag = 0.02f)
    {
        Springs(sag);
        var riderList = Child("riders", Vector2.Zero).AddComponent<VehiclesCreatePlayer>();
        riderList.posSpawn = seats.ToArray();
        riderList._PlayerPref = riders.ToArray();

        var ride = Root.AddComponent<VehiclesMovement>();
        ride.rg2d = Body;
        ride.speedMotor = speedMotor;
        ride.wheelJonit2D = driven.ToArray();
        ride.wheelScripts = breakables.ToArray();
        ride.from_ = seatFrom;
        ride._to = seatTo;
        ride.directionEject = eject;
        ride._CreatePlayer = riderList;
        ride.ShopcartContact = grip ?? Body;
        ride.isChair = isChair;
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
        float load = (Body.mass + loose + RiderMass) * 9.81f / wheels.Count;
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
        puff.main.startColor = new MinMaxGradient(Color.FromHex("#E6E1EA").WithAlpha(0.55f), Color.FromHex("#BDB6C4").WithAlpha(0.45f));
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
        puff.sortingOrder = BehindRider - 2;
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
        go.transform.SetParent(Root.transform, false);
        go.transform.localPosition = at.ToV3();
        return go;
    }
}
