/*
 * Plays the map editor through the running game: the constructor boots the editor scene on a
 * temporary data folder, and the tests send keys or pointer events through host.Input, or edit the
 * map directly, then run frames before they assert. Results are read from the MapEdits behind the
 * editor, from the EditorSession that carries the view and slot across scene changes, and from
 * disk through a separate UserMaps on the same folder. Input takes effect only when a frame runs,
 * so the order is event, frame, assert.
 */
using System.Numerics;
using Tumbleroo.Content.Editor;
using Tumbleroo.Content.Maps;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Maps;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Editor;

/// <summary>The "Editor" scene driven with the keyboard and the pointer, its saves on disk and its test runs.</summary>
public sealed class EditorSceneTests : GameTest
{

    readonly string folder;

    public EditorSceneTests() : base(dataFolder: TempFolder("editor-scene"))
    {
        folder = DataFolder;
        host.Boot(EditorSession.Scene);
        host.Frames(5);
    }

    /// <summary>
    /// The base class tears down first, so the folder is deleted only after that teardown has
    /// ended.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        DeleteFolder(folder);
    }

    /// <summary>
    /// Looked up anew at each use, so after a trip to the play scene it gives the editor now in the
    /// scene, not one held from before.
    /// </summary>
    static MapEditor Editor => EngineObject.FindObjectOfType<MapEditor>()!;

    /// <summary>
    /// Control is down in the frame that sees the key, and its release gets a frame of its own, so
    /// a plain Tap that follows is not read as another chord.
    /// </summary>
    void Chord(KeyCode key)
    {
        host.Input.Press(KeyCode.LeftControl);
        host.Input.Tap(key);
        host.Frame();
        host.Input.Release(KeyCode.LeftControl);
        host.Frame();
    }

    void Tap(KeyCode key)
    {
        host.Input.Tap(key);
        host.Frame();
    }

    [Fact]
    public void Keys_edit_undo_and_save_a_map_that_the_list_then_reads()
    {
        var edits = Editor.Edits;
        var first = MapFileReader.Write(edits.Map);
        edits.Select(new PieceRef("checkEnd", 0));
        Tap(KeyCode.Right);
        // One grid step is 0.5 on each axis, so the two taps bring the end check to (26.5, -0.5).
        Tap(KeyCode.Up);
        Assert.Equal(new Vector2(26.5f, -0.5f), edits.Map.checkEnd![0].center);
        Chord(KeyCode.C);
        Chord(KeyCode.V);
        Assert.Equal(2, edits.Map.checkEnd.Count);
        // Pasting selects the copy, so Delete removes that one and the first end check stays. The
        // selection is then empty, which is why the piece is selected again before the next nudge.
        Tap(KeyCode.Delete);
        Assert.Single(edits.Map.checkEnd);
        edits.Select(new PieceRef("checkEnd", 0));
        // G turns the grid off: the next Left moves by 0.1, from 26.5 to 26.4, where a grid step
        // would have given 26.
        Tap(KeyCode.G);
        Tap(KeyCode.Left);
        Assert.Equal(26.4f, edits.Map.checkEnd[0].center!.Value.X, 3);
        // Five edits came before: two nudges, a paste, a delete and a fine nudge. The sixth undo
        // finds nothing left and must do no harm.
        for (int i = 0; i < 6; i++) Chord(KeyCode.Z);
        Assert.Equal(first, MapFileReader.Write(edits.Map));
        // Redoing one edit makes the saved map differ from the new one, so the comparison below
        // can't pass on an untouched map.
        Chord(KeyCode.Y);
        Chord(KeyCode.S);

        var listed = Assert.Single(new UserMaps(folder).List());
        Assert.Null(listed.Fault);
        Assert.Equal(MapFileReader.Write(edits.Map), MapFileReader.Write(listed.Map!.Data));
        Assert.False(edits.Unsaved);
    }

    [Fact]
    public void Tab_reaches_the_controls_and_return_presses_the_one_with_the_ring()
    {
        Editor.Edits.Select(new PieceRef("checkEnd", 0));
        // The nudge makes the map unsaved, so the assertions below prove that Return saved it. The
        // second Tab stop has to be the control that saves: moving controls in the tab order
        // breaks this test.
        Tap(KeyCode.Down);
        Tap(KeyCode.Tab);
        Tap(KeyCode.Tab);
        Tap(KeyCode.Return);
        Assert.Single(new UserMaps(folder).List());
        Assert.False(Editor.Edits.Unsaved);
    }

    [Fact]
    public void A_broken_map_shows_the_readers_message_and_is_not_saved()
    {
        var edits = Editor.Edits;
        edits.SetField(new PieceRef("checkEnd", 0), "size.x", 0);
        host.Frame();
        Assert.Equal("checkEnd[0].size", Editor.Fault!.Field);
        Assert.False(Editor.Save());
        Assert.Empty(new UserMaps(folder).List());

        // A broken piece is left out of the drawing; the rest of the map is still drawn as in play.
        edits.Undo();
        // Placing also selects the new piece, which is how Selection[0] below is the saw.
        edits.Place(EditorPalette.Entries.First(e => e.Label == "saw"), new Vector2(20, 0));
        host.Frame();
        Assert.Single(EngineObject.FindObjectsOfType<Tumbleroo.Sim.Hazards.SawScripts>());
        edits.SetField(edits.Selection[0], "radius", 0);
        host.Frame();
        Assert.Equal("saws[0].radius", Editor.Fault!.Field);
        Assert.Empty(EngineObject.FindObjectsOfType<Tumbleroo.Sim.Hazards.SawScripts>());
        Assert.Single(EngineObject.FindObjectsOfType<MapConfigScript>());
    }

    [Fact]
    public void Test_play_runs_the_edited_map_and_escape_comes_back_to_the_same_editor()
    {
        // Kept to compare by reference after the return: the editor must come back with the same
        // MapEdits, undo history included, and not with a copy loaded from disk.
        var edits = Editor.Edits;
        edits.Place(EditorPalette.Entries.First(e => e.Label == "saw"), new Vector2(20, 0));
        var session = EditorSession.Current;
        session.ViewCenter = new Vector2(7, 2);
        session.ViewSize = 9;
        Tap(KeyCode.Space);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == "TEST", 300));
        host.Frames(30);
        var placed = MapManager.Instance!.mapConfig!;
        Assert.Equal(UserMaps.IdOf(session.Slot), placed.id);
        Assert.Equal(BadLogic.nameMap, placed.id);
        Assert.NotNull(PlayerControlManager.Instance);

        host.Input.Tap(KeyCode.Escape);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == EditorSession.Scene, 300));
        host.Frames(3);
        Assert.Same(edits, Editor.Edits);
        Assert.Equal((new Vector2(7, 2), 9f), (session.ViewCenter, session.ViewSize));
        Assert.True(edits.CanUndo);
        // Game time stands still in the editor, so the running time scale of the play scene must
        // not remain after the return.
        Assert.Equal(0f, Platform.Timing.Time.timeScale);
    }

    [Fact]
    public void The_end_of_a_test_run_comes_back_to_the_editor()
    {
        Tap(KeyCode.Space);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == "TEST", 300));
        host.Frames(30);
        GUIManager.Instance!.OnEndGame();
        // The return is delayed: a second after the run ends the play scene must still be active,
        // and only later does the editor come back.
        host.RunFor(1f);
        Assert.Equal("TEST", host.Engine.Scenes.ActiveScene.name);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == EditorSession.Scene, 300));
    }

    [Fact]
    public void The_pointer_places_from_the_palette_drags_on_the_grid_and_pans_with_the_right_button()
    {
        var editor = Editor;
        var edits = editor.Edits;
        var cam = editor.view!;
        // Uses the camera as it is at the moment of the call, so call it just before the event it
        // is for.
        Vector2 Screen(Vector2 world) => cam.WorldToScreenPoint(new Vector3(world, 0f));
        void Click(Vector2 at)
        {
            host.Input.Click(at);
            host.Frame();
        }

        var sawButton = editor.WidgetRect("saw");
        Click(sawButton.center);
        // The first click picks the saw in the palette and this one places it, snapped to the
        // nearest half unit: 6.2 becomes 6 and 1.9 becomes 2.
        Click(Screen(new Vector2(6.2f, 1.9f)));
        Assert.Equal(new Vector2(6f, 2f), edits.Map.saws![0].at);
        Assert.Equal(new[] { new PieceRef("saws", 0) }, edits.Selection);

        // Press, move and release each get a frame, so the editor sees a drag. The drop at (8.3,
        // 0.8) snaps to (8.5, 1).
        host.Input.PointerDown(Screen(new Vector2(6f, 2f)));
        host.Frame();
        host.Input.MovePointer(Screen(new Vector2(8.3f, 0.8f)));
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
        Assert.Equal(new Vector2(8.5f, 1f), edits.Map.saws[0].at);

        // A corner of the selected ground follows the pointer, snapped.
        edits.Select(new PieceRef("ground", 1));
        host.Frame();
        host.Input.PointerDown(Screen(new Vector2(40, -2)));
        host.Frame();
        host.Input.MovePointer(Screen(new Vector2(41.2f, 0.1f)));
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
        Assert.Equal(new Vector2(41, 0), edits.Map.ground![1].points![1]);
        Click(editor.WidgetRect("ADD POINT").center);
        Assert.Equal(5, edits.Map.ground[1].points!.Length);
        Click(editor.WidgetRect("REMOVE POINT").center);
        Assert.Equal(4, edits.Map.ground[1].points!.Length);

        var before = EditorSession.Current.ViewCenter;
        host.Input.MovePointer(new Vector2(600, 300));
        host.Input.Right(true);
        host.Frame();
        // Dragging 100 pixels to the left pulls the map along with the pointer, so the centre of
        // the view moves right and its height stays.
        host.Input.MovePointer(new Vector2(500, 300));
        host.Frame();
        host.Input.Right(false);
        host.Frame();
        Assert.True(EditorSession.Current.ViewCenter.X > before.X);
        Assert.Equal(before.Y, EditorSession.Current.ViewCenter.Y, 3);
    }

    [Fact]
    public void Changes_are_kept_aside_every_half_minute_and_leaving_asks_about_them()
    {
        var maps = new UserMaps(folder);
        int slot = EditorSession.Current.Slot;
        Editor.Edits.Select(new PieceRef("checkEnd", 0));
        Tap(KeyCode.Up);
        // Stops a second short of the interval, then runs two more, so the recovery copy must
        // appear within a second of the interval on either side.
        host.RunFor(MapEditor.RecoveryInterval - 1f);
        Assert.Null(maps.Recovery(slot));
        host.RunFor(2f);
        Assert.Equal(MapFileReader.Write(Editor.Edits.Map), MapFileReader.Write(maps.Recovery(slot)!));

        // With unsaved changes Escape only asks, so the scene is still the editor ten frames
        // later. DISCARD leaves for the menu and must also remove the recovery copy.
        Tap(KeyCode.Escape);
        host.Frames(10);
        Assert.Equal(EditorSession.Scene, host.Engine.Scenes.ActiveScene.name);
        Click(Editor.WidgetRect("DISCARD").center);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.name == "Menu", 300));
        Assert.Null(maps.Recovery(slot));
        Assert.Empty(maps.List());

        void Click(Vector2 at)
        {
            host.Input.Click(at);
            host.Frame();
        }
    }
}
