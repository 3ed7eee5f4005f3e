using Tumbleroo.Content.Maps;

namespace Tumbleroo.Content.Editor;

/// <summary>
/// The editor's map with its undo history, selection and clipboard. Every change is one command that
/// keeps the map's text before and after it, so undo and redo give back exactly the map that was,
/// whatever the change touched, and the history has no limit but memory (a map is a few kilobytes).
/// </summary>
public sealed class MapEdits
{
    sealed record Command(string Label, string Before, string After, PieceRef[] SelectionBefore, PieceRef[] SelectionAfter);

    readonly List<Command> undo = new(), redo = new();
    readonly List<PieceRef> selection = new();
    /// <summary>The copied pieces, each as its list and its text.</summary>
    readonly List<(string list, string text)> clipboard = new();
    string savedText;

    public MapEdits(MapFile map)
    {
        Map = map;
        savedText = MapFileReader.Write(map);
    }

    public MapFile Map { get; private set; }
    public IReadOnlyList<PieceRef> Selection => selection;
    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public string? UndoLabel => undo.Count > 0 ? undo[^1].Label : null;
    public int Version { get; private set; }
    /// <summary>The map differs from what was last saved (or loaded).</summary>
    public bool Unsaved => MapFileReader.Write(Map) != savedText;
    public bool HasClipboard => clipboard.Count > 0;

    public void MarkSaved() => savedText = MapFileReader.Write(Map);

    /// <summary>Makes one change as one step of the history; a change that changes nothing is not kept.</summary>
    public bool Do(string label, Action<MapFile> change, IEnumerable<PieceRef>? selectAfter = null)
    {
        var before = MapFileReader.Write(Map);
        var selBefore = selection.ToArray();
        change(Map);
        if (selectAfter != null) { selection.Clear(); selection.AddRange(selectAfter); }
        selection.RemoveAll(p => !MapPieces.Exists(Map, p));
        var after = MapFileReader.Write(Map);
        if (after == before)
        {
            selection.Clear();
            selection.AddRange(selBefore);
            return false;
        }
        undo.Add(new Command(label, before, after, selBefore, selection.ToArray()));
        redo.Clear();
        Version++;
        return true;
    }

    /// <summary>Puts a whole other map in place as one step (a recovered copy, a theme from elsewhere).</summary>
    public bool ReplaceAll(string label, MapFile next)
    {
        var text = MapFileReader.Write(next);
        return Do(label, m =>
        {
            var copy = MapFileReader.Parse(text);
            foreach (var p in typeof(MapFile).GetProperties()) p.SetValue(m, p.GetValue(copy));
        });
    }

    public bool Undo()
    {
        if (undo.Count == 0) return false;
        var c = undo[^1];
        undo.RemoveAt(undo.Count - 1);
        redo.Add(c);
        Restore(c.Before, c.SelectionBefore);
        return true;
    }

    public bool Redo()
    {
        if (redo.Count == 0) return false;
        var c = redo[^1];
        redo.RemoveAt(redo.Count - 1);
        undo.Add(c);
        Restore(c.After, c.SelectionAfter);
        return true;
    }

    void Restore(string text, PieceRef[] sel)
    {
        Map = MapFileReader.Parse(text);
        selection.Clear();
        selection.AddRange(sel.Where(p => MapPieces.Exists(Map, p)));
        Version++;
    }

    // Selection is not a change of the map and takes no step of the history.
    public void Select(PieceRef piece, bool add = false)
    {
        if (!add) selection.Clear();
        if (add && selection.Remove(piece)) return;
        if (MapPieces.Exists(Map, piece)) selection.Add(piece);
    }

    public void SelectNone() => selection.Clear();

    public void SelectWithin(Vector2 a, Vector2 b, bool add)
    {
        if (!add) selection.Clear();
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        foreach (var p in MapPieces.All(Map))
        {
            var at = MapPieces.Position(Map, p);
            if (at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y && !selection.Contains(p)) selection.Add(p);
        }
    }

    /// <summary>The topmost piece under a map point: the last listed wins, as it is drawn over the others.</summary>
    public PieceRef? PieceAt(Vector2 at, float slack)
    {
        PieceRef? hit = null;
        float best = float.MaxValue;
        foreach (var p in MapPieces.All(Map))
        {
            var (min, max) = MapPieces.Bounds(Map, p);
            if (at.X < min.X - slack || at.X > max.X + slack || at.Y < min.Y - slack || at.Y > max.Y + slack) continue;
            // Small pieces on top of big ones: the smaller frame wins, so a crate on the ground is picked before the ground.
            float area = (max.X - min.X + slack) * (max.Y - min.Y + slack);
            if (area <= best) { best = area; hit = p; }
        }
        return hit;
    }

    public bool MoveSelection(Vector2 by) => selection.Count > 0 && Do("move", m =>
    {
        foreach (var p in selection) MapPieces.Move(m, p, by);
    });

    public bool RotateSelection(float degrees) => selection.Count > 0 && Do("rotate", m =>
    {
        foreach (var p in selection) MapPieces.Rotate(m, p, degrees);
    });

    public bool ScaleSelection(float factor) => selection.Count > 0 && Do("scale", m =>
    {
        foreach (var p in selection) MapPieces.Scale(m, p, factor);
    });

    /// <summary>Sets one number of a piece (the properties panel).</summary>
    public bool SetField(PieceRef piece, string field, float value) => Do("set " + field, m =>
    {
        var f = MapPieces.Fields(m, piece).FirstOrDefault(x => x.Name == field);
        f?.Set(f.Whole ? MathF.Round(value) : value);
    });

    /// <summary>Moves one point of a piece placed by its points (a polygon's corner).</summary>
    public bool MovePoint(PieceRef piece, int index, Vector2 to) => Do("move point", m =>
    {
        if (MapPieces.PointsOf(m, piece) is { } pts && index >= 0 && index < pts.Length) pts[index] = to;
    });

    /// <summary>Adds a point halfway along the closing edge (last to first), or removes the last one, keeping three at least.</summary>
    public bool AddPoint(PieceRef piece) => Do("add point", m =>
    {
        if (MapPieces.PointsOf(m, piece) is not { Length: > 0 } pts) return;
        var mid = (pts[^1] + pts[0]) / 2f;
        MapPieces.SetPoints(m, piece, pts.Append(new Vector2(MapPieces.Round(mid.X), MapPieces.Round(mid.Y))).ToArray());
    });

    public bool RemovePoint(PieceRef piece) => Do("remove point", m =>
    {
        if (MapPieces.PointsOf(m, piece) is { Length: > 3 } pts) MapPieces.SetPoints(m, piece, pts[..^1]);
    });

    /// <summary>Steps a word or switch of a piece to its next option (the properties panel).</summary>
    public bool StepChoice(PieceRef piece, string name) => Do("set " + name, m =>
    {
        var c = MapPieces.Choices(m, piece).FirstOrDefault(x => x.Name == name);
        if (c != null) c.Set(c.Next());
    });

    /// <summary>
    /// Removes the selected pieces. The start and the preview cannot go (every map needs them); the
    /// run-up and the kill height fall back to their defaults.
    /// </summary>
    public bool DeleteSelection()
    {
        if (selection.Count == 0) return false;
        var doomed = selection.ToArray();
        return Do("delete", m =>
        {
            foreach (var p in doomed.OrderByDescending(p => p.Index))
            {
                if (p.List == "runUp" && m.start != null) m.start.runUp = null;
                else if (p.List == "killHeight") m.killHeight = null;
                else if (!MapPieces.IsSingle(p.List)) MapPieces.ListOf(m, p.List).RemoveAt(p.Index);
            }
        }, Array.Empty<PieceRef>());
    }

    public void Copy()
    {
        var listed = selection.Where(p => !MapPieces.IsSingle(p.List)).ToArray();
        if (listed.Length == 0) return;
        clipboard.Clear();
        foreach (var p in listed)
            clipboard.Add((p.List, MapFileReader.WritePart(MapPieces.Item(Map, p), MapPieces.ItemType(p.List))));
    }

    /// <summary>Adds copies of the copied pieces, moved by <paramref name="by"/>, and selects them.</summary>
    public bool Paste(Vector2 by)
    {
        if (clipboard.Count == 0) return false;
        var added = new List<PieceRef>();
        return Do("paste", m =>
        {
            foreach (var (list, text) in clipboard)
            {
                var items = MapPieces.ListOf(m, list, make: true);
                items.Add(MapFileReader.ParsePart(text, MapPieces.ItemType(list)));
                var piece = new PieceRef(list, items.Count - 1);
                MapPieces.Move(m, piece, by);
                added.Add(piece);
            }
        }, added);
    }

    /// <summary>Adds a new piece from the palette at a map point and selects it.</summary>
    public bool Place(PaletteEntry entry, Vector2 at)
    {
        var placed = new List<PieceRef>(1);
        return Do("add " + entry.Label, m => placed.Add(entry.Place(m, at)), placed);
    }

    /// <summary>The reader's verdict on the map as it stands: null when it reads, else its fault.</summary>
    public MapFileException? Check(string fileName)
    {
        try
        {
            MapFileReader.Check(fileName, Map);
            return null;
        }
        catch (MapFileException e) { return e; }
    }
}
