/*
 * Checks when Instantiate wakes the objects that a Prefab's builder makes, and what remains when
 * the builder throws. Two small components write their Awake and OnEnable calls to one static log,
 * and the order of its lines is what the first two tests compare, so both clear it before they
 * start. Engine objects need a running host, so each test makes its own HeadlessHost before it
 * builds anything.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Platform.Tests.Core;

public class InstantiateTests
{
    static readonly List<string> log = new();

    /// <summary>Looks for a sibling part in Awake, as a body looks for its limbs.</summary>
    sealed class Seeker : MonoBehaviour
    {
        public string? found;
        public Prefab? spawnInAwake;
        protected internal override void Awake()
        {
            log.Add($"Awake {name}");
            // The search starts at the root and tolerates a miss at each step, so a limb that does
            // not exist yet leaves found null and fails the test's assert instead of throwing
            // here.
            found = transform.root.Find("limb")?.gameObject.GetComponent<Marker>()?.label;
            // Runs while the outer object is still between its Awake and its OnEnable, which is
            // the nesting the second test needs.
            if (spawnInAwake != null) Instantiate(spawnInAwake);
        }
        protected internal override void OnEnable() => log.Add($"OnEnable {name}");
    }

    sealed class Marker : MonoBehaviour
    {
        public string label = "";
        protected internal override void Awake() => log.Add($"Awake {name}");
        protected internal override void OnEnable() => log.Add($"OnEnable {name}");
    }

    static GameObject BuildBody()
    {
        var root = new GameObject("body");
        // The Seeker goes on before the limb exists. If AddComponent woke it at once inside a
        // builder, it would find nothing.
        root.AddComponent<Seeker>();
        var limb = new GameObject("limb");
        limb.transform.SetParent(root.transform, false);
        // The label is set after AddComponent returns, so the Seeker can read it only if Awake
        // waits for the builder to finish.
        limb.AddComponent<Marker>().label = "set by the builder";
        return root;
    }

    [Fact]
    public void Awake_runs_once_the_whole_hierarchy_exists_with_the_builders_fields_set()
    {
        log.Clear();
        using var host = new HeadlessHost();
        var body = EngineObject.Instantiate(new Prefab("body", BuildBody));

        Assert.Equal("set by the builder", body.GetComponent<Seeker>()!.found);
        Assert.Equal(new[] { "Awake body", "OnEnable body", "Awake limb", "OnEnable limb" }, log);
    }

    [Fact]
    public void A_template_instantiated_from_Awake_does_not_cut_the_outer_batch_short()
    {
        log.Clear();
        using var host = new HeadlessHost();
        var spark = new Prefab("spark", () =>
        {
            var go = new GameObject("spark");
            go.AddComponent<Marker>();
            return go;
        });
        var rig = new Prefab("rig", () =>
        {
            var root = new GameObject("rig");
            root.AddComponent<Seeker>().spawnInAwake = spark;
            var limb = new GameObject("limb");
            limb.transform.SetParent(root.transform, false);
            limb.AddComponent<Marker>();
            return root;
        });

        EngineObject.Instantiate(rig);

        // The nested copy is complete when Instantiate returns; the outer object keeps Awake before OnEnable.
        Assert.Equal(new[] { "Awake rig", "Awake spark", "OnEnable spark", "OnEnable rig", "Awake limb", "OnEnable limb" }, log);
    }

    [Fact]
    public void A_builder_that_throws_leaves_nothing_half_built()
    {
        using var host = new HeadlessHost();
        // Counted after the host is up, so objects the host may own are part of the baseline.
        int before = host.Engine.Objects.LiveObjectCount;
        var broken = new Prefab("broken", () =>
        {
            // The orphan is never returned, so the caller gets no reference with which to clean it
            // up.
            new GameObject("orphan").AddComponent<Marker>();
            throw new InvalidOperationException("bad template");
        });

        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(broken));
        host.Frame();

        Assert.Equal(before, host.Engine.Objects.LiveObjectCount);
        Assert.Null(GameObject.Find("orphan"));
    }
}
