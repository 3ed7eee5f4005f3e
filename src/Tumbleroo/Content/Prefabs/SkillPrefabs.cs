using Tumbleroo.Content.Art;
using Tumbleroo.Content.Maps;
using Tumbleroo.Sim.Skills;

namespace Tumbleroo.Content.Prefabs;

/// <summary>
/// The special skills' templates: the knife the arrow rain drops (pooled as "Arrow"), the arrow the
/// trap shoots, and the glowing meteor (pooled as "meteo") that bursts into a lighter crate blast.
/// </summary>
public static class SkillPrefabs
{
    public const string ArrowPath = CONSTANTS.PREFABS + CONSTANTS.OBJECTS + ArrowSpecialManagers.PoolName;
    public const string MeteorPath = CONSTANTS.PREFABS + CONSTANTS.OBJECTS + MeteorSpecialManagers.PoolName;
    public const string TrapArrowPath = CONSTANTS.PREFABS + CONSTANTS.OBJECTS + "TrapArrow";

    /// <summary>Falls at 20 m/s: from 15 m above, the stickman sees it coming for most of a second.</summary>
    const float KnifeSpeed = 1000f;
    /// <summary>Flies at 24 m/s across the gorge.</summary>
    const float TrapArrowSpeed = 1200f;
    /// <summary>Light enough that a hit pricks the body instead of knocking it across the map.</summary>
    const float ArrowMass = 0.4f;
    const float MeteorMass = 3f;
    /// <summary>In front of the stickman, so a stuck knife shows on the body it is stuck in.</summary>
    const int FlyingOrder = 35;

    public static readonly Prefab Knife = new(ArrowSpecialManagers.PoolName, () => BuildArrow(ArrowSpecialManagers.PoolName, SkillArt.Knife(), SkillArt.KnifeLength, isKnife: true, KnifeSpeed));
    public static readonly Prefab TrapArrow = new("TrapArrow", () => BuildArrow("TrapArrow", SkillArt.Arrow(), SkillArt.ArrowLength, isKnife: false, TrapArrowSpeed));
    public static readonly Prefab Meteor = new(MeteorSpecialManagers.PoolName, BuildMeteor);

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(ArrowPath, Knife);
        resources.Register(TrapArrowPath, TrapArrow);
        resources.Register(MeteorPath, Meteor);
    }

    static GameObject BuildArrow(string name, Sprite look, float length, bool isKnife, float speed)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(PhysicsContent.ProjectileLayer) };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = look;
        sprite.sortingOrder = FlyingOrder;
        // The front two thirds: the point and the blade strike, the tail does not. Switched off: the
        // arrow is flown by casts from its point, not by the physics.
        var col = go.AddComponent<BoxCollider2D>();
        col.size = new Vector2(length * 0.6f, 0.1f);
        col.offset = new Vector2(-length * 0.18f, 0f);
        col.enabled = false;
        var arrow = go.AddComponent<ArrowScript>();
        arrow.moveSpeed = speed;
        arrow.isKnife = isKnife;
        arrow.mass = ArrowMass;
        arrow.gravity = 1f;
        if (isKnife) go.AddComponent<ArrowRewaredEffect>();
        return go;
    }

    static GameObject BuildMeteor()
    {
        var go = new GameObject(MeteorSpecialManagers.PoolName) { layer = LayerMask.NameToLayer(PhysicsContent.ProjectileLayer) };
        // One painted picture of the rock, its glow and its tail rather than a halo and a stream of
        // puffs: a shower drops twenty at once. It is turned along the flight, on a child so the
        // meteor's own turn stays as the volley sets it.
        var trail = new GameObject("Trail");
        trail.transform.SetParent(go.transform, false);
        var look = trail.AddComponent<SpriteRenderer>();
        look.sprite = SkillArt.MeteorTrail();
        look.sortingOrder = FlyingOrder;

        // Its size for the casts that fly it; switched off, the physics never sees it.
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = SkillArt.MeteorSize * 0.36f;
        col.enabled = false;
        var meteor = go.AddComponent<MeteoChil>();
        meteor.mass = MeteorMass;
        meteor.trail = trail.transform;
        return go;
    }

    /// <summary>The arrow trap's post: it stands on the ground at the trap's x and shoots from in front of it.</summary>
    public static void TrapPost(Transform trap, float groundY)
    {
        var post = new GameObject("Trap post");
        post.transform.SetParent(trap, false);
        post.transform.position = new Vector3(trap.position.X, groundY, 0f);
        var look = post.AddComponent<SpriteRenderer>();
        look.sprite = SkillArt.TrapPost();
        look.sortingOrder = MapLayers.Props + 1;
    }
}
