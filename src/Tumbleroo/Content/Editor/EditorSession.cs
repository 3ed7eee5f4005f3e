using Tumbleroo.Content.Maps;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Editor;

/// <summary>
/// What the editor keeps while the engine runs, across scene loads: the map being edited with its
/// history, the view, and the player's own map being played (from the editor or from map selection).
/// </summary>
public sealed class EditorSession
{
    public const string Scene = "Editor";

    /// <summary>The map open in the editor; null when the editor next opens on a new one.</summary>
    public MapEdits? Edits;
    /// <summary>The slot the open map saves to.</summary>
    public int Slot;
    public Vector2 ViewCenter = new(10f, 0f);
    public float ViewSize = 12f;
    public bool Grid = true;

    /// <summary>The own map a run is on, or null for the list's maps.</summary>
    public MapDefinition? Played;
    /// <summary>The run was started from the editor, which it goes back to.</summary>
    public bool TestPlay;

    public static EditorSession Current => Engine.Current.Singletons.State<EditorSession>();

    /// <summary>Opens the editor on a user map (or on a new one when <paramref name="slot"/> is null).</summary>
    public static void Open(int? slot)
    {
        var s = Current;
        s.Edits = null;
        s.Slot = slot ?? 0;
        s.TestPlay = false;
        s.Played = null;
        GameManager.instance.LoadLevel(Scene, true);
    }

    /// <summary>Starts a run on a map read and checked, placed under its id beside the list's maps.</summary>
    public static void Play(MapDefinition map, bool fromEditor)
    {
        var s = Current;
        s.Played = map;
        s.TestPlay = fromEditor;
        MapControllers.Instance.UseExtra(map.Id, new Prefab("Map/" + map.Key, () => MapBuilder.Build(map)));
        BadLogic.nameMap = map.Id;
        // An own map has no next map in the list: the result screen offers none.
        Data.StorageLocal.Instance.NextMapKey = "";
        Data.StorageLocal.Instance.GetSetMapCurrentCoin = -1;
        GameManager.instance.LoadLevel("TEST", true);
    }
}
