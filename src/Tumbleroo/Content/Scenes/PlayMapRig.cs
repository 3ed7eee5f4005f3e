using Tumbleroo.Content.Art;
using Tumbleroo.Content.Maps;
using Tumbleroo.Content.Prefabs.Effects;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The map side of the play scene: the camera rig (follow, preview, shake and the three
/// backdrops), the map placed by the map manager, and the effect pools the hits draw from.
/// </summary>
public static class PlayMapRig
{
    /// <summary>Half the visible height during a run, in metres: the body and a few metres around it, big enough to read.</summary>
    public const float PlaySize = 4.8f;
    /// <summary>Seconds the follow takes to catch the body: short, so a body flying at 25 m/s stays well inside the view.</summary>
    const float FollowSmoothness = 0.06f;
    const int GearCopies = 8;

    /// <summary>Builds the rig, the map and the pools; answers the camera preview, which holds the follow component.</summary>
    public static CameraEffectBeforeGame Build()
    {
        var effect = CameraRig();
        var placement = new GameObject("MapManager");
        placement.SetActive(false);
        placement.AddComponent<MapManager>().cameraEffect = effect;
        placement.SetActive(true);
        var config = placement.GetComponent<MapManager>()!.mapConfig;
        if (config?.startPoint != null)
        {
            // Open on the start, a little ahead of it, where the run goes.
            var start = config.startPoint.position;
            effect.transform.position = new Vector3(start.X + 3f, start.Y + 1f, 0f);
        }
        if (config != null) ArtWarmup.Start(config.gameObject, effect.gameObject);
        Pools();
        return effect;
    }

    static CameraEffectBeforeGame CameraRig()
    {
        var rig = new GameObject("Camera Rig");
        rig.SetActive(false);
        var follow = rig.AddComponent<CameraFollow2D>();
        follow.horizontalSmoothness = follow.verticalSmoothness = FollowSmoothness;
        var camObject = new GameObject("Main Camera");
        camObject.transform.SetParent(rig.transform, false);
        camObject.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = PlaySize;
        cam.backgroundColor = MapPalette.PlaySky;
        camObject.AddComponent<CameraShake>();

        var effect = rig.AddComponent<CameraEffectBeforeGame>();
        effect.cameraMain = cam;
        effect.followCam = follow;
        effect.backgrounds = new[]
        {
            Backdrop(camObject.transform, "Backdrop normal", CameraBackdropArt.Sunlight),
            Storm(camObject.transform),
            Backdrop(camObject.transform, "Backdrop preview", CameraBackdropArt.Blueprint),
        };
        var firework = EngineObject.Instantiate(EffectPrefabs.FireworkTemplate, rig.transform);
        firework.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        rig.SetActive(true);
        effect.SetOnStartBackground();
        return effect;
    }

    static GameObject Backdrop(Transform parent, string name, Texture2D texture, int order = MapLayers.CameraBackdrop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var layer = go.AddComponent<ParallaxBackdrop>();
        layer.texture = texture;
        layer.fillView = true;
        layer.sortingOrder = order;
        return go;
    }

    /// <summary>The storm's sky with its bolt over it, switched on and off together.</summary>
    static GameObject Storm(Transform camera)
    {
        var storm = Backdrop(camera, "Backdrop special", CameraBackdropArt.Storm);
        Backdrop(storm.transform, "Bolt", CameraBackdropArt.Bolt, MapLayers.CameraBackdrop + 1);
        return storm;
    }

    static void Pools()
    {
        var manager = new GameObject("DustManager").AddComponent<DustManager>();
        manager.obs = EffectPrefabs.DustTemplate;
        manager.Bloods = EffectPrefabs.BloodTemplate;
        // Made now, not at the first hit: a saved replay opened before any finds them by name.
        var bursts = HitBursts.Instance;
        foreach (var t in new[] { EffectPrefabs.DustTemplate, EffectPrefabs.BloodTemplate, EffectPrefabs.MeteorBlastTemplate }) bursts.Of(t);

        var gears = new GameObject("GearEffectMan");
        gears.SetActive(false);
        gears.AddComponent<GearEffectMan>().Ob = Pool(gears.transform, "Gear pool", EffectPrefabs.GearTemplate, GearCopies);
        gears.SetActive(true);
    }

    /// <summary>A fixed pool of one effect; its copies are made when the pool object wakes.</summary>
    static CreateObjectPooling Pool(Transform parent, string name, Prefab template, int copies)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var pool = go.AddComponent<CreateObjectPooling>();
        pool.pref = template;
        pool.maxnumOb = copies;
        return pool;
    }
}
