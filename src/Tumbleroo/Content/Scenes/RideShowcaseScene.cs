using Tumbleroo.Content.Art;
using Tumbleroo.Content.Audio;
using Tumbleroo.Content.UI;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Sim;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scenes for looking at the rides (open one with --scene): "Rides/NAME" drives that ride
/// into a brick wall the way the menu's demonstration does, "Rides/Select" parks the cart under the
/// open vehicle selection panel.
/// </summary>
public static class RideShowcaseScene
{
    public const string Prefix = "Rides/";
    const float WallX = 14f;

    public static void Register(Engine engine)
    {
        foreach (var (name, _) in RideCatalogue.Rides)
            engine.Scenes.Register(Prefix + name, _ => Crash(name));
        engine.Scenes.Register(Prefix + "Select", _ => Select());
        engine.Scenes.Register(Prefix + "All", _ => Lineup());
    }

    static void Crash(string ride)
    {
        Stage(new Vector2(WallX - 5.5f, 2.6f), 3.6f);
        Wall(WallX);
        var go = EngineObject.Instantiate(Resources.Load<Prefab>(RideCatalogue.PrefabPath(ride))!, new Vector3(0f, 0.02f, 0f), 0f);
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
            var go = EngineObject.Instantiate(Resources.Load<Prefab>(RideCatalogue.PrefabPath(RideCatalogue.Rides[i].name))!, new Vector3(x, top ? 3f : 0.02f, 0f), 0f);
            go.GetComponent<VehiclesMovement>()!._Start();
        }
    }

    static void Select()
    {
        Stage(new Vector2(0.3f, -0.6f), 2.6f);
        var go = EngineObject.Instantiate(Resources.Load<Prefab>(RideCatalogue.PrefabPath("SHOP_CART"))!, new Vector3(0f, 0.02f, 0f), 0f);
        go.GetComponent<VehiclesMovement>()!._Start();
        VehicleSelectPanel.Create().ShowVehicleSelect();
    }

    static void Stage(Vector2 look, float size)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.backgroundColor = Color.FromHex("#9BD3F2");
        cam.transform.position = new Vector3(look.X, look.Y, -10f);
        SoundRig.BuildSoundScript(SoundBank.Shared);
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        ground.transform.position = new Vector3(10f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(60f, 1f);
        ground.AddComponent<SpriteRenderer>().sprite = Painted("Art/Showcase/Ground", new Vector2(30f, 1.2f), new Vector2(0.5f, 0.7f / 1.2f), p =>
        {
            p.Fill(new RoundedBox(p.M(15f, 0.55f), new Vector2(p.L(15.2f), p.L(0.56f)), 0), Color.FromHex("#8A5A3C"));
            p.Fill(new RoundedBox(p.M(15f, 1.06f), new Vector2(p.L(15.2f), p.L(0.15f)), 0), Color.FromHex("#5FB544"));
            p.Fill(new RoundedBox(p.M(15f, 0.93f), new Vector2(p.L(15.2f), p.L(0.03f)), 0), Color.FromHex("#3E8A35"));
            for (int i = 0; i < 40; i++) p.Fill(new Circle(p.M(0.4f + i * 0.77f, 0.35f + 0.18f * MathF.Sin(i * 1.7f)), p.L(0.06f)), Color.FromHex("#6E4530"));
        });
    }

    static void Wall(float x)
    {
        var wall = new GameObject("wall") { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        wall.transform.position = new Vector3(x + 0.6f, 2.5f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 5f);
        wall.AddComponent<SpriteRenderer>().sprite = Painted("Art/Showcase/Wall", new Vector2(1.2f, 5f), new Vector2(0.5f, 0.5f), p =>
        {
            p.Fill(new RoundedBox(p.M(0.6f, 2.5f), new Vector2(p.L(0.6f), p.L(2.5f)), p.L(0.04f)), ArtStyle.Ink);
            for (int row = 0; row < 20; row++)
                for (int col = -1; col < 3; col++)
                {
                    float bx = 0.3f + col * 0.5f + (row % 2) * 0.25f;
                    var brick = new RoundedBox(p.M(bx, 0.125f + row * 0.25f), new Vector2(p.L(0.22f), p.L(0.1f)), p.L(0.02f));
                    p.Fill(Shape.Intersect(brick, new RoundedBox(p.M(0.6f, 2.5f), new Vector2(p.L(0.56f), p.L(2.46f)), 0)),
                        (row + col) % 3 == 0 ? Color.FromHex("#C8553D") : Color.FromHex("#B5462F"));
                }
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
