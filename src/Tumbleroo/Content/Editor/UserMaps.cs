using Tumbleroo.Content.Maps;

namespace Tumbleroo.Content.Editor;

/// <summary>A user map file as the list shows it: read cleanly, or with the reader's message.</summary>
public sealed record UserMapEntry(int Slot, string FileName, MapDefinition? Map, string? Fault)
{
    public string Name => Map?.Name ?? FileName;
}

/// <summary>
/// The player's own maps: "user-N.json" files in the "maps" folder of the data folder, in the map
/// file format. The game chooses every file name from a slot number, so nothing typed by the player
/// ever becomes part of a path. Writes are atomic; a file that cannot be read is never written over.
/// </summary>
public sealed class UserMaps(string dataFolder)
{
    /// <summary>User map ids start here, clear of the built-in maps' ids; the id is also the key of the map's scores.</summary>
    public const int FirstId = 1000;
    const string Prefix = "user-", Extension = ".json", RecoveryExtension = ".recovery";

    public string Folder { get; } = Path.Combine(dataFolder, "maps");

    /// <summary>The user maps of the data folder of the running game, or none when it keeps no files.</summary>
    public static UserMaps? OfGame()
    {
        var file = Engine.Current.Prefs.FilePath;
        var dir = file == null ? null : Path.GetDirectoryName(file);
        return dir == null ? null : new UserMaps(dir);
    }

    public static int IdOf(int slot) => FirstId + slot;

    public string PathOf(int slot) => Path.Combine(Folder, Prefix + slot + Extension);
    public string RecoveryPathOf(int slot) => PathOf(slot) + RecoveryExtension;
    public static string FileNameOf(int slot) => Prefix + slot + Extension;

    static int? SlotOf(string file)
    {
        var name = Path.GetFileName(file);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal)) return null;
        return int.TryParse(name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Extension.Length), System.Globalization.NumberStyles.None, null, out int slot)
            && slot >= 0 && slot < UserMapsLimit ? slot : null;
    }

    /// <summary>Most user maps: slots stay in the map list's id range.</summary>
    public const int UserMapsLimit = 10_000;

    /// <summary>Every user map file, by slot; a broken one carries the reader's message instead of a map.</summary>
    public IReadOnlyList<UserMapEntry> List()
    {
        var entries = new List<UserMapEntry>();
        if (!Directory.Exists(Folder)) return entries;
        foreach (var path in Directory.GetFiles(Folder, Prefix + "*" + Extension))
        {
            if (SlotOf(path) is not int slot) continue;
            entries.Add(Read(slot));
        }
        return entries.OrderBy(e => e.Slot).ToList();
    }

    public UserMapEntry Read(int slot)
    {
        var file = FileNameOf(slot);
        try
        {
            var map = MapFileReader.Read(file, File.ReadAllText(PathOf(slot)));
            return new UserMapEntry(slot, file, map, null);
        }
        catch (MapFileException e) { return new UserMapEntry(slot, file, null, Message(file, e)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new UserMapEntry(slot, file, null, $"Map file {file} cannot be read ({e.Message})"); }
    }

    /// <summary>The reader's message as the game's log words it.</summary>
    public static string Message(string file, MapFileException e) => $"Map file {file} is broken at '{e.Field}': {e.Problem}";

    /// <summary>A slot no file uses yet.</summary>
    public int NewSlot()
    {
        int slot = 1;
        while (File.Exists(PathOf(slot)) || File.Exists(RecoveryPathOf(slot))) slot++;
        return slot;
    }

    /// <summary>Writes a map to its slot (its id and price set by the game) and drops the slot's recovery copy.</summary>
    public void Save(int slot, MapFile map)
    {
        Stamp(slot, map);
        AtomicFile.WriteAllText(PathOf(slot), MapFileReader.Write(map));
        if (File.Exists(RecoveryPathOf(slot))) File.Delete(RecoveryPathOf(slot));
    }

    /// <summary>The copy kept while editing, so a crash or a closed window loses at most a few seconds.</summary>
    public void SaveRecovery(int slot, MapFile map) => AtomicFile.WriteAllText(RecoveryPathOf(slot), MapFileReader.Write(map));

    /// <summary>The recovery copy of a slot when one was left behind, else null.</summary>
    public MapFile? Recovery(int slot)
    {
        try { return File.Exists(RecoveryPathOf(slot)) ? MapFileReader.Parse(File.ReadAllText(RecoveryPathOf(slot))) : null; }
        catch (Exception e) when (e is MapFileException or IOException or UnauthorizedAccessException) { return null; }
    }

    public void DropRecovery(int slot)
    {
        if (File.Exists(RecoveryPathOf(slot))) File.Delete(RecoveryPathOf(slot));
    }

    static void Stamp(int slot, MapFile map)
    {
        map.id = IdOf(slot);
        map.price = 0;
    }

    /// <summary>Renames a map that reads; a broken file is left as it is (false).</summary>
    public bool Rename(int slot, string name)
    {
        var entry = Read(slot);
        if (entry.Map == null || string.IsNullOrWhiteSpace(name)) return false;
        var map = entry.Map.Data;
        map.name = name.Trim();
        AtomicFile.WriteAllText(PathOf(slot), MapFileReader.Write(map));
        return true;
    }

    /// <summary>A copy of a map that reads in a new slot; answers the slot, or null for a broken file.</summary>
    public int? Duplicate(int slot)
    {
        var entry = Read(slot);
        if (entry.Map == null) return null;
        var map = entry.Map.Data;
        map.name += " copy";
        int copy = NewSlot();
        Save(copy, map);
        return copy;
    }

    public void Delete(int slot)
    {
        if (File.Exists(PathOf(slot))) File.Delete(PathOf(slot));
        DropRecovery(slot);
    }
}
