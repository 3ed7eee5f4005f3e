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
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tumbleroo-editor-scene-" + Guid.NewGuid().ToString("N"));

    public EditorSceneTests() : base(dataFolder: Folder)
    {
        host.Boot(EditorSession.Scene);
        host.Frames(5);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    static MapEditor Editor => EngineObject.FindObjectOfType<MapEditor>()!;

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
        Tap(KeyCode.Up);
        Assert.Equal(new Vector2(26.5f, -0.5f), edits.Map.checkEnd![0].center);
        Chord(KeyCode.C);
        Chord(KeyCode.V);
        Assert.Equal(2, edits.Map.checkEnd.Count);
        Tap(KeyCode.Delete);
        Assert.Single(edits.Map.checkEnd);
        edits.Select(new PieceRef("checkEnd", 0));
        Tap(KeyCode.G);
        Tap(KeyCode.Left);
        Assert.Equal(26.4f, edits.Map.checkEnd[0].center!.Value.X, 3);
        for (int i = 0; i < 6; i++) Chord(KeyCode.Z);
        Assert.Equal(first, MapFileReader.Write(edits.Map));
        Chord(KeyCode.Y);
        Chord(KeyCode.S);

        var listed = Assert.Single(new UserMaps(Folder).List());
        Assert.Null(listed.Fault);
        Assert.Equal(MapFileReader.Write(edits.Map), MapFileReader.Write(listed.Map!.Data));
        Assert.False(edits.Unsaved);
    }

    [Fact]
    public void A_broken_map_shows_the_readers_message_and_is_not_saved()
    {
        var edits = Editor.Edits;
        edits.SetField(new PieceRef("checkEnd", 0), "size.x", 0);
        host.Frame();
        Assert.Equal("checkEnd[0].size", Editor.Fault!.Field);
        Assert.False(Editor.Save());
        Assert.Empty(new UserMaps(Folder).List());
    }

    [Fact]
    public void Test_play_runs_the_edited_map_and_escape_comes_back_to_the_same_editor()
    {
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
        Assert.Equal(0f, Platform.Timing.Time.timeScale);
    }
}
