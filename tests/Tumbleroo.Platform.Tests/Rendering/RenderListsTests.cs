/*
 * Checks what the engine's render lists draw and in which order: by sorting layer, then sorting
 * order, then arrival, where switching off and on counts as a new arrival. The graphics classes
 * here record names or poses instead of painting, so tests compare sequences. Sprites enter and
 * leave the lists with their objects, while a Marker is added and removed by hand. The lists
 * belong to the host, so each test makes its host before its sprites. Further tests cover drawing
 * a single hierarchy, allocation, and a sprite's pose as its parent moves.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Tests.Rendering;

public class RenderListsTests
{
    sealed class CountingGraphics : NullGraphics
    {
        public readonly List<string> Names = new();
        public CountingGraphics() => (Width, Height) = (320, 200);
        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => Names.Add(texture.name);
    }

    /// <summary>
    /// The name goes to both the object and its texture, so names noted while drawing can be
    /// compared with object names.
    /// </summary>
    static SpriteRenderer Sprite(string name, Transform? parent, int order)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(new Texture2D(4, 4, name), 100f);
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void Drawing_one_hierarchy_leaves_out_everything_else_and_keeps_the_sorting_order()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("map").transform;
        Sprite("backdrop", root, -5);
        // Its order of 0 would put it between the others, so it would show in the result if the
        // limit to the root failed.
        Sprite("demo ride", null, 0);
        var crate = Sprite("crate", root, 3);
        // A child of the crate but drawn before it: order 1 comes before 3, and depth in the
        // hierarchy does not count.
        Sprite("ground", crate.transform, 1);
        var g = new CountingGraphics();
        host.Engine.Rendering.DrawWorld(g, new CameraView { screenWidth = 320, screenHeight = 200 }, root);
        Assert.Equal(new[] { "backdrop", "ground", "crate" }, g.Names);
    }

    [Fact]
    public void The_collector_notes_each_texture_a_hierarchy_draws_once()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("map").transform;
        var a = Sprite("tile", root, 0);
        // Two renderers now share one texture, and the one made for this sprite is no longer
        // drawn, so only "tile" may be noted.
        Sprite("again", root, 1).sprite = a.sprite;
        Sprite("elsewhere", null, 0);
        var collector = new TextureCollector();
        host.Engine.Rendering.DrawWorld(collector, new CameraView(), root);
        Assert.Equal(new[] { "tile" }, collector.textures.Select(t => t.name));
    }

    [Fact]
    public void A_renderer_switched_off_is_gone_at_once_and_one_switched_back_on_draws_after_its_equals()
    {
        using var host = new HeadlessHost();
        var a = Sprite("a", null, 0);
        var b = Sprite("b", null, 0);
        Sprite("c", null, 0);
        var lists = host.Engine.Rendering;
        // Counted rather than taken to be 3, and the names are filtered below, so anything else in
        // the lists does not disturb the test.
        int all = lists.WorldCount;
        b.gameObject.SetActive(false);
        Assert.Equal(all - 1, lists.WorldCount);
        // Off and on again before anything looked: it counts once, as the newest of its order.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        b.gameObject.SetActive(true);
        // On and then off with no look in between must leave no entry behind.
        b.gameObject.SetActive(false);
        Assert.Equal(all - 1, lists.WorldCount);
        var g = new CountingGraphics();
        lists.Draw(g, new CameraView { screenWidth = 320, screenHeight = 200 });
        Assert.Equal(new[] { "c", "a" }, g.Names.Where(n => n is "a" or "b" or "c"));
    }

    [Fact]
    public void Switching_effects_off_and_on_and_looking_through_a_family_keeps_the_order_and_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("effect").transform;
        Sprite("a", root, 0);
        var b = Sprite("b", root, 0);
        Sprite("c", b.transform, 0);
        var found = new List<SpriteRenderer>(8);
        // One full round before measuring, so that buffers growing and code running for the first
        // time stay out of the count. The result list already has room for all three.
        b.gameObject.SetActive(false);
        b.gameObject.SetActive(true);
        root.gameObject.GetComponentsInChildren(found);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            b.gameObject.SetActive(false);
            b.gameObject.SetActive(true);
            found.Clear();
            root.gameObject.GetComponentsInChildren(found);
        }
        // Checked before the LINQ calls below, which allocate themselves.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "a", "b", "c" }, found.Select(r => r.gameObject.name));

        var g = new CountingGraphics();
        host.Engine.Rendering.DrawWorld(g, new CameraView { screenWidth = 320, screenHeight = 200 }, root);
        // Switching b also switches its child c. Both arrive anew, b first, so the order stays a,
        // b, c.
        Assert.Equal(new[] { "a", "b", "c" }, g.Names);
    }

    /// <summary>Keeps its order in a plain field, with no word to the lists when it changes.</summary>
    sealed class Marker(string name, IList<string> drawn) : IWorldRenderable
    {
        public int order;
        public int sortingLayer => 0;
        public int sortingOrder => order;
        /// <summary>
        /// Writes into the same list as the graphics, so markers and sprites form one sequence.
        /// </summary>
        public void Render(IGraphics g, CameraView view) => drawn.Add(name);
    }

    [Fact]
    public void An_order_changed_between_frames_reorders_the_next_frame_whether_or_not_the_item_says_so()
    {
        using var host = new HeadlessHost();
        var g = new CountingGraphics();
        var lists = host.Engine.Rendering;
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        var a = Sprite("a", null, 0);
        Sprite("b", null, 1);
        var marker = new Marker("m", g.Names) { order = 2 };
        lists.Add(marker);
        // Clears the names first, so each call answers for one frame only.
        string[] Frame()
        {
            g.Names.Clear();
            lists.DrawWorldOnly(g, view);
            return g.Names.Where(n => n is "a" or "b" or "c" or "m").ToArray();
        }
        Assert.Equal(new[] { "a", "b", "m" }, Frame());
        // A second frame with nothing changed must keep the order.
        Assert.Equal(new[] { "a", "b", "m" }, Frame());
        a.sortingOrder = 5;
        // Orders are now b 1, m 2, a 5.
        Assert.Equal(new[] { "b", "m", "a" }, Frame());
        marker.order = -1;
        // Nothing told the lists of this change, so they must read the marker's order again when
        // drawing.
        Assert.Equal(new[] { "m", "b", "a" }, Frame());
        a.sortingLayer = -1;
        // The layer outranks the order: a still has order 5, but its layer of -1 puts it first.
        Assert.Equal(new[] { "a", "m", "b" }, Frame());
        // One that comes later goes in its place among those already in order, after its equals.
        Sprite("c", null, -1);
        // c ties with m at -1 and came later, so it goes after m and before b at 1.
        Assert.Equal(new[] { "a", "m", "c", "b" }, Frame());
    }

    [Fact]
    public void Any_run_of_switching_on_and_off_and_reordering_draws_in_layer_order_then_order_then_arrival()
    {
        using var host = new HeadlessHost();
        var g = new CountingGraphics();
        var lists = host.Engine.Rendering;
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        // A fixed seed makes each run the same, so a failure can be repeated. Orders are drawn
        // from 0 to 2 only, so ties are common and arrival often decides.
        var rand = new Random(7);
        var sprites = Enumerable.Range(0, 12).Select(i => Sprite($"s{i}", null, rand.Next(3))).ToArray();
        var markers = Enumerable.Range(0, 6).Select(i => new Marker($"m{i}", g.Names) { order = rand.Next(3) }).ToArray();
        // What should be drawn: every live item with the step it last arrived at.
        var live = new Dictionary<string, (IWorldRenderable item, int since)>();
        int step = 0;
        // The sprites entered the lists when they were made above, so their steps come before
        // those of the markers, which are added in the next loop.
        foreach (var s in sprites) live[s.gameObject.name] = (s, step++);
        foreach (var m in markers)
        {
            lists.Add(m);
            live[Name(m)] = (m, step++);
        }
        string Name(IWorldRenderable r) => r is SpriteRenderer s ? s.gameObject.name : $"m{Array.IndexOf(markers, r)}";

        // The step rises in the loop header, so it also moves on in rounds that end at the
        // continue, and an arrival in a later round has a higher step.
        for (int round = 0; round < 400; round++, step++)
        {
            int pick = rand.Next(sprites.Length + markers.Length);
            // A 3 changes nothing, and neither does a 1 for an item that is switched off.
            int what = rand.Next(4);
            IWorldRenderable item = pick < sprites.Length ? sprites[pick] : markers[pick - sprites.Length];
            string name = Name(item);
            if (what == 0) Switch(item, on: !live.ContainsKey(name));
            else if (what == 1 && live.ContainsKey(name))
            {
                // Off and on before anything looked: it arrives anew.
                Switch(item, on: false);
                Switch(item, on: true);
            }
            else if (what == 2)
            {
                if (item is SpriteRenderer s)
                {
                    // Items that are switched off are changed too, and must come back in their new
                    // place.
                    s.sortingOrder = rand.Next(3);
                    if (rand.Next(4) == 0) s.sortingLayer = rand.Next(2);
                }
                else ((Marker)item).order = rand.Next(3);
            }
            // About two rounds in three skip the drawing, so several changes pile up before the
            // lists are looked at.
            if (rand.Next(3) != 0) continue;
            g.Names.Clear();
            lists.DrawWorldOnly(g, view);
            // The model holds the items themselves, so this sorts by their present layer and
            // order, with the arrival step settling ties.
            var expected = live.Values.OrderBy(v => v.item.sortingLayer).ThenBy(v => v.item.sortingOrder).ThenBy(v => v.since).Select(v => Name(v.item)).ToArray();
            Assert.Equal(expected, g.Names.ToArray());
            Assert.Equal(expected.Length, lists.WorldCount);
        }

        // Changes the lists and the model together. Switching on stores the current step as the
        // arrival, which moves the item behind its equals.
        void Switch(IWorldRenderable item, bool on)
        {
            string name = Name(item);
            if (item is SpriteRenderer s) s.gameObject.SetActive(on);
            else if (on) lists.Add(item);
            else lists.Remove(item);
            if (on) live[name] = (item, step);
            else live.Remove(name);
        }
    }

    sealed class PoseGraphics : NullGraphics
    {
        public readonly List<(string name, Vector2 at, float rotation)> Drawn = new();
        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) =>
            Drawn.Add((texture.name, new Vector2(dest.x, dest.y), rotation));
    }

    [Fact]
    public void A_sprite_stuck_in_a_body_draws_where_the_body_takes_it_and_stays_when_pulled_out()
    {
        using var host = new HeadlessHost();
        var view = new CameraView { screenWidth = 320, screenHeight = 200 };
        var body = new GameObject("body").transform;
        var knife = Sprite("knife", body, 0);
        knife.transform.localPosition = new Vector3(1, 0, 0);
        var g = new PoseGraphics();
        // Draws a fresh frame on each call. At relies on this, as it reads the pose from the list
        // filled here.
        bool Drawn()
        {
            g.Drawn.Clear();
            host.Engine.Rendering.DrawWorldOnly(g, view);
            return g.Drawn.Any(d => d.name == "knife");
        }
        void At(float x, float y, float rotation)
        {
            Assert.True(Drawn(), "the knife was not drawn");
            var (_, at, turned) = g.Drawn.Single(d => d.name == "knife");
            var expected = view.WorldToScreen(new Vector2(x, y));
            Assert.True(Vector2.Distance(expected, at) < 1e-3f, $"expected at {expected}, drawn at {at}");
            // The drawn angle has the opposite sign: 90 in the world is drawn as -90.
            Assert.Equal(-rotation, turned, 3);
        }

        At(1, 0, 0);
        // Written back by the physics it rides along; the same pose again changes nothing.
        body.SetWorldPoseFromPhysics(new Vector2(2, 0), 90);
        // The body's quarter turn takes the knife's offset (1, 0) to (0, 1); added to (2, 0) that
        // gives (2, 1).
        At(2, 1, 90);
        body.SetWorldPoseFromPhysics(new Vector2(2, 0), 90);
        At(2, 1, 90);
        // A mirrored body holds it on the other side, turned the other way.
        body.localScale = new Vector3(-1, 1, 1);
        knife.transform.localRotationZ = 30;
        // The mirror makes the offset (-1, 0) and the quarter turn makes that (0, -1), giving (2,
        // -1). The knife's own 30 now counts backwards: 90 - 30 = 60.
        At(2, -1, 60);
        knife.transform.SetParent(null, true);
        body.SetWorldPoseFromPhysics(new Vector2(5, 0), 0);
        // Pulled out with its world pose kept, so the body's move to (5, 0) must not carry it
        // along.
        At(2, -1, 60);
        knife.gameObject.SetActive(false);
        Assert.False(Drawn());
        knife.gameObject.SetActive(true);
        At(2, -1, 60);
        knife.transform.SetParent(body, true);
        body.SetWorldPoseFromPhysics(new Vector2(6, 0), 0);
        // Put back at (2, -1) while the body was at (5, 0), it moves one unit right with the body.
        At(3, -1, 60);
    }
}
