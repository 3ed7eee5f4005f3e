using Tumbleroo.Content.Editor;
using Tumbleroo.Content.Art;
using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>The "Editor" scene: a camera over the map and the editor with its panels.</summary>
public static class EditorScene
{
    /// <summary>A developer scene: the editor on a built-up map with a blasting crate selected, for looking at the panels.</summary>
    public const string Showcase = "Editor/Selection";
    /// <summary>The same with the saw's radius set to nothing: the reader's message beside it.</summary>
    public const string FaultShowcase = "Editor/Fault";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(EditorSession.Scene, Build);
        engine.Scenes.Register(Showcase, scene => Showcased(scene, fault: false));
        engine.Scenes.Register(FaultShowcase, scene => Showcased(scene, fault: true));
    }

    static void Showcased(Scene scene, bool fault)
    {
        {
            var session = EditorSession.Current;
            var edits = new MapEdits(EditorPalette.NewMap("Saw Valley"));
            void Put(string label, float x, float y) => edits.Place(EditorPalette.Entries.First(e => e.Label == label), new Vector2(x, y));
            Put("crate", 16f, -1.5f);
            Put("TNT", 15.5f, -0.5f);
            Put("seesaw", 22f, -1.5f);
            Put("spikes", 27f, -2f);
            Put("platform", 4f, 4.5f);
            Put("pine", -8f, 3f);
            Put("lamp", -2f, 3f);
            Put("saw", 9f, 0.5f);
            Put("TNT", 15f, -1.5f);
            session.Edits = edits;
            session.Slot = 1;
            session.ViewCenter = new Vector2(8f, 0f);
            session.ViewSize = 9f;
            if (fault)
            {
                var saw = new PieceRef("saws", 0);
                edits.SetField(saw, "radius", 0f);
                edits.Select(saw);
            }
            Build(scene);
        }
    }

    static void Build(Scene scene)
    {
        DataContent.CreateSetup();
        new GameObject("MyAppStart").AddComponent<MyAppStart>();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = MapPalette.PlaySky;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var editor = new GameObject("MapEditor");
        editor.SetActive(false);
        editor.AddComponent<MapEditor>().view = cam;
        editor.SetActive(true);
    }
}

/// <summary>
/// Beside a test run from the editor: Escape (or the pad's select) goes back to the editor at once,
/// the end of the run a moment after its result shows.
/// </summary>
public sealed class TestPlayReturn : MonoBehaviour
{
    const float ResultSeconds = 2f;
    float shown;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.PadSelect))
        {
            Back();
            return;
        }
        var result = GUIManager.Instance != null ? GUIManager.Instance.scoreEndGame : null;
        if (result == null || !result.gameObject.activeInHierarchy) return;
        shown += Time.unscaledDeltaTime;
        if (shown >= ResultSeconds) Back();
    }

    void Back()
    {
        enabled = false;
        BadLogic.pause = false;
        Time.timeScale = 1f;
        Sim.Maps.MapControllers.Instance.SetDefault();
        GameManager.instance.LoadLevel(EditorSession.Scene, true);
    }
}
