using Tumbleroo.Content.Art;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The world behind the main menu: a meadow under a deep sky, and a ride with its rider driving by
/// itself into a brick wall. The first hit on the wall freezes the crash mid-air with a shake.
/// </summary>
public static class MenuStage
{
    /// <summary>The rides that make the best show; one is picked for each visit of the menu.</summary>
    public static readonly string[] Rides = { "SHOP_CART", "BIKE", "JEEP", "SPORTCAR", "TRUCK", "BULLDOZERS" };

    /// <summary>Where the camera looks and how much it sees: the ride enters on the left, the wall stands right of the play control.</summary>
    static readonly Vector2 Look = new(6f, 1.9f);
    const float ViewSize = 4.6f;
    const float StartX = -4f;
    const float WallX = 10.6f;
    /// <summary>The kicker's foot: far enough from the wall that the ride meets it in flight.</summary>
    const float RampX = 6.2f;
    /// <summary>Real seconds from the hit to the freeze: the ride is rearing up the wall and the rider flying by then.</summary>
    const float FreezeDelay = 0.5f;

    const int SkyOrder = -300, CloudOrder = -290, HillsOrder = -280, GroundOrder = -50, WallOrder = 180, DebrisOrder = 190;

    /// <summary>The ride of this visit.</summary>
    public static string PickRide() => Rides[Rand.Range(0, Rides.Length)];

    public static Camera Build(string ride)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = ViewSize;
        cam.backgroundColor = MapPalette.MenuSky;
        cam.transform.position = new Vector3(Look.X, Look.Y, -10f);
        cam.gameObject.AddComponent<CameraShake>();

        var set = new GameObject("MenuStage").transform;
        Backdrop(set);
        Ground(set);
        Ramp(set);
        Wall(set);
        new GameObject("SlowMotionIntro").AddComponent<SlowMotionIntro>().duration = FreezeDelay;
        Ride(ride);
        return cam;
    }

    static void Backdrop(Transform set)
    {
        Decor(set, "Sky", MenuStageArt.Sky, new Vector2(Look.X, -1f), SkyOrder);
        Decor(set, "Hills", MenuStageArt.Hills, new Vector2(Look.X, -0.6f), HillsOrder);
        (float x, float y, float s)[] clouds = { (-1.5f, 6.2f, 0.9f), (4.2f, 5.3f, 0.6f), (9.5f, 6.6f, 1.1f), (14.5f, 4.9f, 0.7f) };
        foreach (var (x, y, s) in clouds)
            Decor(set, "Cloud", MenuStageArt.Cloud, new Vector2(x, y), CloudOrder).transform.localScale = new Vector3(s, s, 1);
    }

    static void Ground(Transform set)
    {
        var ground = Solid(set, "Ground", new Vector2(Look.X, 0f));
        var box = ground.AddComponent<BoxCollider2D>();
        box.size = MenuStageArt.GroundSize;
        box.offset = new Vector2(0f, -MenuStageArt.GroundSize.Y / 2);
        Paint(ground, MenuStageArt.Ground, GroundOrder);
    }

    /// <summary>A kicker in front of the wall: the ride leaves it airborne and meets the wall in flight.</summary>
    static void Ramp(Transform set)
    {
        var ramp = Solid(set, "Ramp", new Vector2(RampX, 0f));
        var size = MenuStageArt.RampSize;
        ramp.AddComponent<PolygonCollider2D>().points = new[] { Vector2.Zero, new Vector2(size.X, 0f), size };
        Paint(ramp, MenuStageArt.Ramp, GroundOrder + 1);
    }

    static void Wall(Transform set)
    {
        var wall = Solid(set, "Wall", new Vector2(WallX, 0f));
        var box = wall.AddComponent<BoxCollider2D>();
        box.size = MenuStageArt.WallSize;
        box.offset = new Vector2(0f, MenuStageArt.WallSize.Y / 2);
        Paint(wall, MenuStageArt.Wall, WallOrder);
        wall.AddComponent<CheckIntro>().pars = Debris(wall.transform);
    }

    /// <summary>Brick chips thrown back up and to the left, the way the ride came from.</summary>
    static ParticleSystem Debris(Transform wall)
    {
        var go = new GameObject("Debris");
        go.transform.SetParent(wall, false);
        var chips = go.AddComponent<ParticleSystem>();
        chips.sprite = MenuStageArt.Chip;
        chips.sortingOrder = DebrisOrder;
        chips.main.playOnAwake = false;
        chips.main.loop = false;
        chips.main.duration = 0.1f;
        chips.main.simulationSpace = ParticleSystemSimulationSpace.World;
        chips.main.startLifetime = new MinMaxCurve(0.7f, 1.1f);
        chips.main.startSpeed = new MinMaxCurve(2.5f, 7f);
        chips.main.startSize = new MinMaxCurve(0.12f, 0.3f);
        chips.main.startRotation = new MinMaxCurve(0f, 360f);
        chips.main.gravityModifier = 1f;
        chips.main.maxParticles = 40;
        chips.emission.rateOverTime = 0f;
        chips.emission.SetBursts(new Burst(0f, 22, 30));
        chips.shape.angle = 30f;
        chips.shape.rotation = 40f;
        chips.shape.radius = 0.2f;
        chips.rotationOverLifetime.enabled = true;
        chips.rotationOverLifetime.angularVelocity = new MinMaxCurve(-540f, 540f);
        return chips;
    }

    static void Ride(string name)
    {
        var template = Resources.Load<Prefab>(RideCatalogue.PrefabPath(name));
        if (template == null)
        {
            Debug.LogError($"The menu's demonstration ride {name} is missing.");
            return;
        }
        var ride = EngineObject.Instantiate(template, new Vector3(StartX, 0.02f, 0f), 0f);
        // Its pictures are painted on workers while the rest of the menu is built.
        ArtWarmup.Start(ride);
        new GameObject("Intro").AddComponent<Intro>().vehiclesMovement = ride.GetComponent<VehiclesMovement>();
    }

    static GameObject Solid(Transform set, string name, Vector2 at)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        go.transform.SetParent(set, false);
        go.transform.position = at.ToV3();
        return go;
    }

    static GameObject Decor(Transform set, string name, Sprite sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(set, false);
        go.transform.position = at.ToV3();
        Paint(go, sprite, order);
        return go;
    }

    static void Paint(GameObject go, Sprite sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
    }
}
