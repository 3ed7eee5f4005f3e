using Tumbleroo.Content.Art;
using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Content.Prefabs;

/// <summary>
/// Builds the stickman in a pose: a root body at the hip and the fourteen body parts as its children
/// in slot order, each hinged to its parent at its pivot. Every part carries its own sprite, the
/// outfit overlay as its first child, then the damage overlay and the broken-bone picture. The joints
/// are made in the standing layout, so their zero is the standing pose, and only then is the body
/// bent into the pose. Colliders come later, from the sprites the stickman is dressed in.
/// </summary>
public static class StickmanPrefab
{
    public const string Folder = "Prefabs/Stickman";

    public static string PathOf(StickmanPose pose) => $"{Folder}/{pose.Name}";

    public static void Register(ResourceRegistry resources)
    {
        foreach (var pose in StickmanPoses.All) resources.RegisterPrefab(PathOf(pose), () => Build(pose));
    }

    public static Prefab? Load(StickmanPose pose) => Resources.Load<Prefab>(PathOf(pose));

    public static GameObject Build(StickmanPose pose)
    {
        int layer = LayerMask.NameToLayer(StickmanDesign.Layer);
        var root = new GameObject("Stickman " + pose.Name) { layer = layer };
        var core = root.AddComponent<Rigidbody2D>();
        core.mass = StickmanDesign.RootMass;
        core.inertia = StickmanDesign.RootInertia;
        var hip = root.AddComponent<CircleCollider2D>();
        hip.radius = StickmanDesign.RootRadius;
        // The root alone answers the map's platform and end zones.
        hip.watchesZones = true;
        var setup = root.AddComponent<FileSetup>();
        var movement = root.AddComponent<PlayerMovement>();
        root.AddComponent<StickmanMainCharactor>();
        root.AddComponent<StickmanSkinController>();

        var parts = new GameObject[StickmanArt.Parts.Count];
        var bodies = new Rigidbody2D[parts.Length];
        foreach (var art in StickmanArt.Parts)
        {
            parts[art.Index] = BuildPart(root.transform, art, setup, layer);
            bodies[art.Index] = parts[art.Index].GetComponent<Rigidbody2D>()!;
        }
        foreach (var art in StickmanArt.Parts)
            parts[art.Index].GetComponent<HingeJoint2D>()!.connectedBody =
                art.Parent == TYPESKINSCOMPONENT.none ? core : bodies[(int)art.Parent - 1];

        root.transform.rotationZ = pose.Body;
        var placed = StickmanLayout.Place(pose);
        foreach (var art in StickmanArt.Parts)
        {
            var t = parts[art.Index].transform;
            t.position = placed[art.Index].Pivot.ToV3();
            t.rotationZ = placed[art.Index].Rotation;
        }

        movement.rg2d = core;
        movement.rg2dchils = bodies;
        return root;
    }

    static GameObject BuildPart(Transform root, BodyPartArt art, FileSetup setup, int layer)
    {
        var design = StickmanDesign.Part(art.Slot);
        int order = StickmanDesign.OrderBase + design.Order;
        var go = new GameObject(art.Name) { layer = layer };
        go.transform.SetParent(root, false);
        go.transform.localPosition = StickmanArt.StandingPivot(art).ToV3();

        var own = Renderer(go, Resources.Load<Sprite>(art.SpritePath()), order);
        Renderer(Child(go, "skin"), null, order + 1);
        var damage = Renderer(Child(go, "damage"), Resources.Load<Sprite>(art.SpritePath("damage")), order + 2);
        damage.color = StickmanDesign.DamageTint.WithAlpha(0f);
        var broken = Renderer(Child(go, "broken"), Resources.Load<Sprite>(art.SpritePath("broken")), order + 3);
        broken.enabled = false;

        go.AddComponent<Rigidbody2D>().mass = design.Mass;
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.useLimits = true;
        // A motor that holds still with a little torque is the joint's friction: limbs stop swinging
        // once the body lies still, and a flying body still tumbles freely.
        hinge.motor = new JointMotor2D(0f, StickmanDesign.JointFriction);
        hinge.useMotor = true;

        var damageControl = go.AddComponent<CollisionControl>();
        damageControl.SETUP = setup;
        damageControl.HidenBody = art.BehindBody;
        damageControl.hingeJoint2D = hinge;
        damageControl.maxForce = design.MaxForce;
        damageControl.angleNormal = new[] { design.NormalMin, design.NormalMax };
        damageControl.angleOnJump = new[] { design.FlightMin, design.FlightMax };
        damageControl.sprMain = own;
        damageControl.sprStatus = damage;
        damageControl.sprHit = broken;
        go.AddComponent<StickmanAutoSetSortingOderID>();
        if (art.Slot is TYPESKINSCOMPONENT.LR1 or TYPESKINSCOMPONENT.LL1)
            go.AddComponent<LegFix>().AnchorHingeJoint2d = go.transform;
        return go;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    static SpriteRenderer Renderer(GameObject go, Sprite? sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }
}
