/*
 * Exercises scene loading on a headless host: when one scene replaces another, which objects go
 * with the old one, and which names are refused. Host registers two small scenes whose builders
 * make one object with a Dweller on it, and Dweller notes its object's name as it is destroyed.
 * The tests ask for a load, step a frame by hand and compare the state before and after.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Platform.Tests.Scenes;

public class SceneLoadTests
{
    sealed class Dweller : MonoBehaviour
    {
        /// <summary>
        /// Static, so names from earlier tests in this class stay in it; a test that reads the list
        /// has to clear it first.
        /// </summary>
        public static readonly List<string> destroyedNames = new();
        protected internal override void OnDestroy() => destroyedNames.Add(name);
    }

    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("A", _ => new GameObject("a-thing").AddComponent<Dweller>());
        host.Engine.Scenes.Register("B", _ => new GameObject("b-thing").AddComponent<Dweller>());
        return host;
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_keeping_persistent_objects_and_their_children()
    {
        using var host = Host();
        host.Boot("A");
        Dweller.destroyedNames.Clear();
        var keeper = new GameObject("keeper");
        var kept = new GameObject("kept child");
        kept.transform.SetParent(keeper.transform);
        EngineObject.DontDestroyOnLoad(kept); // marks the whole root, as a child cannot outlive its parent
        var loaded = new List<string>();
        SceneManager.sceneLoaded += s => loaded.Add(s.name);

        SceneManager.LoadScene("B");
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("a-thing"));
        host.Frame();

        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "B" }, loaded);
        // b-thing carries a Dweller too, so this also shows that the new scene's object was not
        // destroyed in the swap.
        Assert.Equal(new[] { "a-thing" }, Dweller.destroyedNames);
        Assert.Null(GameObject.Find("a-thing"));
        Assert.NotNull(GameObject.Find("b-thing"));
        Assert.True(keeper.IsAlive());
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void Objects_made_while_a_scene_builds_belong_to_it_and_go_with_it()
    {
        using var host = Host();
        host.Boot("A");
        var fromA = GameObject.Find("a-thing")!;
        Assert.Equal("A", fromA.scene!.name);
        SceneManager.LoadScene("B");
        host.Frame();
        SceneManager.LoadScene("A");
        host.Frame();
        Assert.False(fromA.IsAlive());
        // The second visit to A runs its builder again: the name matches, but the instance is a
        // new one.
        Assert.NotSame(fromA, GameObject.Find("a-thing"));
    }

    [Fact]
    public void An_unknown_scene_cannot_be_loaded()
    {
        using var host = Host();
        Assert.False(SceneManager.CanStreamedLevelBeLoaded("Nowhere"));
        Assert.False(SceneManager.CanStreamedLevelBeLoaded(null));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
    }
}
