using Tumbleroo.Content.Art;
using Tumbleroo.Content.Audio;
using Tumbleroo.Content.UI;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Sim.Maps;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scenes for looking at the rides (open one with --scene): "Rides/NAME" drives that ride
/// off the start of the current map the way the menu's demonstration does, "Rides/Select" parks the cart under the
/// open vehicle selection panel, "Rides/All" lines every ride up.
/// </summary>
public static class RideShowcaseScene
{
    public const string Prefix = "Rides/";

    public static void Register(Engine engine)
    {
        foreach (var ride in RideCatalogue.Rides)
            engine.Scenes.Register(Prefix + ride.Name, _ => Crash(ride.Name));
        engine.Scenes.Register(Prefix + "Select", _ => Select());
        engine.Scenes.Register(Prefix + "All", _ => Lineup());
    }

    /// <summary>The ride on the current map, from its run-up, followed by the play camera.</summary>
    static void Crash(string ride)
    {
        var go = OnMap(ride);
        new GameObject("Intro").AddComponent<Intro>().vehiclesMovement = go.GetComponent<VehiclesMovement>();
    }

    /// <summary>Every ride parked in two rows, for looking at the art side by side.</summary>
    static void Lineup()
    {
        Stage(new Vector2(8.6f, 2.7f), 4.3f);
        float[] at = { 1.4f, 2.8f, 4.0f, 6.0f, 7.8f, 9.3f, 12f, 15.2f };
        for (int i = 0; i < RideCatalogue.Rides.Length; i++)
        {
            bool top = i >= at.Length;
            var x = top ? 3.3f + (i - at.Length) * 5.4f : at[i];
            var go = EngineObject.Instantiate(Resources.Load<Prefab>(RideCatalogue.PrefabPath(RideCatalogue.Rides[i].Name))!, new Vector3(x, top ? 3f : 0.02f, 0f), 0f);
            go.AddComponent<ShowcaseParking>().ride = go.GetComponent<VehiclesMovement>();
        }
    }

    /// <summary>The cart parked at the map's start under the open panel, the camera lifted as the in-game screen lifts it.</summary>
    static void Select()
    {
        var go = OnMap("SHOP_CART");
        go.AddComponent<ShowcaseParking>().ride = go.GetComponent<VehiclesMovement>();
        var follow = EngineObject.FindObjectOfType<CameraFollow2D>();
        if (follow != null) follow.overallOffset = Tumbleroo.UI.GUIManager.ChoosingOffset;
        VehicleSelectPanel.Create().ShowVehicleSelect();
    }

    /// <summary>The play scene's map and camera rig with a ride at the far end of the map's run-up, followed.</summary>
    static GameObject OnMap(string ride)
    {
        PlayMapRig.Build();
        SoundRig.BuildSoundScript(SoundBank.Shared);
        var config = EngineObject.FindObjectOfType<MapConfigScript>();
        var at = config?.runUpStart != null ? config.runUpStart.position : Vector3.Zero;
        var go = EngineObject.Instantiate(Resources.Load<Prefab>(RideCatalogue.PrefabPath(ride))!, at, 0f);
        EngineObject.FindObjectOfType<CameraFollow2D>()?.AddTarget(go.transform, 1f, 1f, 0f, Vector2.Zero);
        return go;
    }

    static void Stage(Vector2 look, float size)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.backgroundColor = MapPalette.Sky;
        cam.transform.position = new Vector3(look.X, look.Y, -10f);
        SoundRig.BuildSoundScript(SoundBank.Shared);
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        ground.transform.position = new Vector3(10f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(60f, 1f);
        ground.AddComponent<SpriteRenderer>().sprite = Painted("Art/Showcase/Ground", new Vector2(30f, 1.2f), new Vector2(0.5f, 0.7f / 1.2f), p =>
        {
            p.Fill(new RoundedBox(p.M(15f, 0.55f), new Vector2(p.L(15.2f), p.L(0.56f)), 0), MapPalette.StageDirt);
            p.Fill(new RoundedBox(p.M(15f, 1.06f), new Vector2(p.L(15.2f), p.L(0.15f)), 0), MapPalette.StageGrass);
            p.Fill(new RoundedBox(p.M(15f, 0.93f), new Vector2(p.L(15.2f), p.L(0.03f)), 0), MapPalette.StageGrassDark);
            for (int i = 0; i < 40; i++) p.Fill(new Circle(p.M(0.4f + i * 0.77f, 0.35f + 0.18f * MathF.Sin(i * 1.7f)), p.L(0.06f)), MapPalette.StageDirtDark);
        });
    }

    static Sprite Painted(string path, Vector2 size, Vector2 pivot, Action<Painter> paint)
    {
        var res = Engine.Current.Resources;
        if (!res.Contains(path))
            res.RegisterLazy(path, () =>
            {
                var p = Painter.ForSize(size);
                paint(p);
                return p.ToSprite(path, pivot);
            });
        return res.Load<Sprite>(path)!;
    }
}
