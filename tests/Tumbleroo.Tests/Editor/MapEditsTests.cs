/*
 * Checks the editing model and the user map store without starting the game. The tests build a
 * MapEdits on a new map, change it through the calls the editor uses, and judge the result by
 * Check, which gives the reader's fault or null, or by the text MapFileReader.Write makes of the
 * map. Equal text stands for equal maps, for saving as well as for undo. Place and Paste leave the
 * new pieces selected, and many steps rely on that to reach them through Selection. The last test
 * applies random edits and walks the whole history both ways.
 */
using System.Numerics;
using CsCheck;
using Tumbleroo.Content.Editor;
using Tumbleroo.Content.Maps;

namespace Tumbleroo.Tests.Editor;

public sealed class MapEditsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tumbleroo-editor-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Only the tests that save create the folder, so it may not exist here.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static MapEdits Fresh() => new(EditorPalette.NewMap("Test"));

    [Fact]
    public void Every_palette_piece_placed_on_the_new_map_reads_cleanly()
    {
        // The pieces pile up on one map, so each check also covers the new piece together with
        // those placed before it.
        var edits = Fresh();
        Assert.Null(edits.Check("new.json"));
        foreach (var entry in EditorPalette.Entries)
        {
            Assert.True(edits.Place(entry, new Vector2(8, 1)), entry.Label);
            var fault = edits.Check("new.json");
            Assert.True(fault == null, $"{entry.Label}: {fault?.Message}");
            // Every piece placed moves with the selection.
            var piece = edits.Selection[0];
            // Read before the move, since Position looks at the map as it is now.
            var before = MapPieces.Position(edits.Map, piece);
            Assert.True(edits.MoveSelection(new Vector2(1, 1)), entry.Label);
            Assert.Equal(before.Y + 1, MapPieces.Position(edits.Map, piece).Y, 3);
        }
    }

    [Fact]
    public void Edit_save_load_gives_the_same_map()
    {
        var maps = new UserMaps(folder);
        var edits = Fresh();
        edits.Place(EditorPalette.Entries.First(e => e.Label == "TNT"), new Vector2(5, 0));
        edits.Place(EditorPalette.Entries.First(e => e.Label == "stairs"), new Vector2(14, -2));
        // Only the stairs, placed last, are selected, so the move, the turn and the step count
        // apply to them and the TNT stays put.
        edits.MoveSelection(new Vector2(1, 0.5f));
        edits.RotateSelection(15);
        edits.SetField(edits.Selection[0], "steps", 9);
        int slot = maps.NewSlot();
        maps.Save(slot, edits.Map);

        var loaded = maps.Read(slot);
        Assert.Null(loaded.Fault);
        Assert.Equal(MapFileReader.Write(edits.Map), MapFileReader.Write(loaded.Map!.Data));
        Assert.Equal(UserMaps.IdOf(slot), loaded.Map.Id);
        // Stairs are stored as the last entry of ground, not in a list of their own.
        Assert.Equal(9, loaded.Map.Data.ground![^1].steps);
    }

    [Fact]
    public void A_broken_map_is_listed_with_the_readers_message_and_is_not_renamed_over()
    {
        var maps = new UserMaps(folder);
        maps.Save(1, EditorPalette.NewMap("Good"));
        Directory.CreateDirectory(maps.Folder);
        // Relies on the writer's exact spacing around the theme. If that changes, nothing is
        // replaced and slot 2 holds a good map.
        var broken = File.ReadAllText(maps.PathOf(1)).Replace("\"theme\": \"meadow\"", "\"theme\": \"moon\"");
        File.WriteAllText(maps.PathOf(2), broken);
        // Neither file may be listed: one lies outside the maps folder and the other has no slot
        // in its name.
        File.WriteAllText(Path.Combine(maps.Folder, "../../escape.json"), "{}");
        File.WriteAllText(Path.Combine(maps.Folder, "notes.json"), "{}");

        var list = maps.List();
        Assert.Equal(new[] { 1, 2 }, list.Select(e => e.Slot));
        Assert.Equal("Good", list[0].Name);
        Assert.Null(list[1].Map);
        Assert.StartsWith("Map file user-2.json is broken at 'theme': 'moon' is not one of", list[1].Fault);
        // A map that can't be read can't be written back whole, so Rename refuses and the file
        // must keep its text to the last character.
        Assert.False(maps.Rename(2, "Mine"));
        Assert.Equal(broken, File.ReadAllText(maps.PathOf(2)));
        Assert.Null(maps.Duplicate(2));

        // Rename trims the blanks around the name, and Duplicate adds " copy" to the trimmed one.
        Assert.True(maps.Rename(1, "  Better "));
        int copy = maps.Duplicate(1)!.Value;
        Assert.Equal("Better copy", maps.Read(copy).Name);
        maps.Delete(1);
        Assert.Equal(new[] { 2, copy }, maps.List().Select(e => e.Slot));
    }

    [Fact]
    public void Validation_names_the_piece_at_fault()
    {
        var edits = Fresh();
        edits.Place(EditorPalette.Entries.First(e => e.Label == "saw"), new Vector2(3, 3));
        var saw = edits.Selection[0];
        edits.SetField(saw, "radius", 0);
        var fault = edits.Check("x.json");
        Assert.Equal("saws[0].radius", fault!.Field);
        Assert.Equal(saw, MapPieces.Named(fault.Field));
        // The saw is still broken here, yet the fault named is the start's: Check gives one fault,
        // and the start comes before the saws.
        edits.SetField(new PieceRef("start", 0), "point.y", -5000);
        Assert.Equal(new PieceRef("start", 0), MapPieces.Named(edits.Check("x.json")!.Field));
        Assert.True(edits.Undo());
        // The left side is 0, so this says the start is back at height 3. The one undo took back
        // only the last field change.
        Assert.Equal(-5000 + 5000, edits.Map.start!.point!.Value.Y - 3);
    }

    [Fact]
    public void The_panel_steps_words_and_switches_through_what_the_reader_takes()
    {
        var edits = Fresh();
        edits.Place(EditorPalette.Entries.First(e => e.Label == "platform"), new Vector2(5, 5));
        var mover = edits.Selection[0];
        Assert.True(edits.StepChoice(mover, "move"));
        Assert.Equal("UPDOWN", edits.Map.movers![0].move);
        var ground = new PieceRef("ground", 0);
        // Takes one step for each material, which goes once round the whole list and ends on
        // "earth" again. The map must read cleanly at every stop.
        foreach (var _ in MapThemes.Materials)
        {
            Assert.True(edits.StepChoice(ground, "material"));
            Assert.Null(edits.Check("x.json"));
        }
        Assert.Equal("earth", edits.Map.ground![0].material);
        // Whole stands for the map itself, where fields such as the mission live. One step turns
        // the kind to AIRTIME.
        Assert.True(edits.StepChoice(MapPieces.Whole, "mission.kind"));
        Assert.True(edits.SetField(MapPieces.Whole, "mission.target", 5000));
        Assert.Equal(("AIRTIME", 5000f), (edits.Map.mission!.kind, edits.Map.mission.target));
        Assert.Null(edits.Check("x.json"));
    }

    [Fact]
    public void Copy_paste_and_delete_work_on_the_whole_selection()
    {
        var edits = Fresh();
        edits.Select(new PieceRef("ground", 0));
        edits.Select(new PieceRef("checkEnd", 0), add: true);
        edits.Copy();
        Assert.True(edits.Paste(new Vector2(50, 0)));
        // The new map has two grounds and one end check, so the copies get indexes 2 and 1.
        Assert.Equal(new[] { new PieceRef("ground", 2), new PieceRef("checkEnd", 1) }, edits.Selection);
        Assert.Equal(edits.Map.checkEnd![0].center!.Value + new Vector2(50, 0), edits.Map.checkEnd[1].center);
        Assert.True(edits.DeleteSelection());
        Assert.Equal(2, edits.Map.ground!.Count);
        Assert.Empty(edits.Selection);
        // Pasted and deleted again: the map is the loaded one, so there is nothing to save.
        Assert.False(edits.Unsaved);
        // Takes back the delete, so the pasted pieces return and the map differs from the loaded
        // one again. Unsaved goes by content and not by whether edits were made.
        edits.Undo();
        Assert.True(edits.Unsaved);
    }

    // One edit the editor can make: which one, the piece it picks and its amount.
    static readonly Gen<(int kind, int pick, float amount)> Edit = Gen.Select(Gen.Int[0, 11], Gen.Int[0, 1000], Gen.Float[-30f, 30f]);

    /// <summary>
    /// Turns random numbers into an edit that can be tried on the map as it is now. Remainders
    /// bring pick into range: with 5 pieces, 137 picks index 2. The map must have at least one
    /// piece, or the remainder would divide by zero. Results are ignored, since a refused edit is a
    /// fair step too.
    /// </summary>
    static void Apply(MapEdits edits, (int kind, int pick, float amount) e)
    {
        var pieces = MapPieces.All(edits.Map).ToArray();
        var piece = pieces[e.pick % pieces.Length];
        switch (e.kind)
        {
            case 0: edits.Place(EditorPalette.Entries[e.pick % EditorPalette.Entries.Count], new Vector2(e.amount, e.amount / 3f)); break;
            case 1: edits.Select(piece); edits.MoveSelection(new Vector2(e.amount, -e.amount / 2f)); break;
            case 2: edits.Select(piece); edits.RotateSelection(e.amount * 6f); break;
            // The factor runs from 0.25 to 1.75, so it never reaches zero or turns negative.
            case 3: edits.Select(piece); edits.ScaleSelection(1f + e.amount / 40f); break;
            case 4: edits.Select(piece); edits.DeleteSelection(); break;
            case 5:
                // The amount goes in as it is, even where the reader would refuse it: undo has to
                // work on broken maps too.
                var fields = MapPieces.Fields(edits.Map, piece);
                if (fields.Count > 0) edits.SetField(piece, fields[e.pick % fields.Count].Name, e.amount);
                break;
            // Dividing by 7 first mostly gives a second piece other than the first: with 5 pieces,
            // 10 picks indexes 0 and 1. Both can be the same, as with 0.
            case 6: edits.Select(piece); edits.Select(pieces[(e.pick / 7) % pieces.Length], add: true); edits.Copy(); edits.Paste(new Vector2(e.amount, 0)); break;
            case 7: edits.Undo(); break;
            case 8: edits.Redo(); break;
            case 9:
                // One pick in three goes to the map's own choices, such as the mission kind.
                var target = e.pick % 3 == 0 ? MapPieces.Whole : piece;
                var choices = MapPieces.Choices(edits.Map, target);
                if (choices.Count > 0) edits.StepChoice(target, choices[e.pick % choices.Count].Name);
                break;
            // The index runs from 0 to 4 and may be past the piece's last point.
            case 10: edits.MovePoint(piece, e.pick % 5, new Vector2(e.amount, -e.amount)); break;
            case 11: if (e.amount > 0) edits.AddPoint(piece); else edits.RemovePoint(piece); break;
        }
    }

    [Fact]
    public void Any_edits_undone_to_the_start_give_the_first_map_and_redone_give_the_last()
    {
        Edit.Array[1, 40].Sample(steps =>
        {
            var edits = Fresh();
            var first = MapFileReader.Write(edits.Map);
            foreach (var step in steps) Apply(edits, step);
            // The steps may end in undos. Redoing what is left first makes last the true end of
            // the history; otherwise the final redo loop would run past it.
            while (edits.Redo()) { }
            var last = MapFileReader.Write(edits.Map);
            while (edits.Undo()) { }
            Assert.Equal(first, MapFileReader.Write(edits.Map));
            while (edits.Redo()) { }
            Assert.Equal(last, MapFileReader.Write(edits.Map));
        }, iter: 200, threads: 1);
    }
}
