using System.Text;

namespace Tumbleroo.Services;

/// <summary>A replay file that cannot be watched; the message says why, for the player.</summary>
public sealed class ReplayFileException(string message) : Exception(message);

/// <summary>What a replay file holds besides its frames.</summary>
public sealed record SavedReplay(ReplayTape tape, List<ReplayMark> marks, int map, ReplayTotals totals);

/// <summary>
/// The best run of each map, kept as "replays/mapNN.replay" in the data folder. The file starts with
/// a mark and a version, then the run's map, totals, sprites and effects (by name), frame times, scoring marks
/// and the tape's bytes, and ends with a checksum of all that. It is written under a hidden name and
/// moved into place whole. A file that is damaged or of another version is refused and left where it is.
/// </summary>
public static class ReplayFile
{
    /// <summary>Written now; files of the version before read too (they only lack the draw order of sprites that tie).</summary>
    public const int Version = 3, OldestRead = 2;
    public const string Folder = "replays";
    static readonly byte[] Magic = "TBRP"u8.ToArray();

    public static string PathFor(string dataFolder, int map) =>
        System.IO.Path.Combine(dataFolder, Folder, "map" + (map + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".replay");

    public static void Save(string path, ReplayTape tape, IReadOnlyList<ReplayMark> marks, int map, ReplayTotals totals)
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(map);
            w.Write(totals.damage); w.Write(totals.bones); w.Write(totals.flips); w.Write(totals.air); w.Write(totals.ride);
            w.Write(totals.total); w.Write(totals.coins);
            w.Write(tape.TrackCount);
            w.Write(tape.sprites.Count);
            foreach (var s in tape.sprites) w.Write(s?.name ?? "");
            w.Write(tape.effectNames.Count);
            foreach (var n in tape.effectNames) w.Write(n);
            w.Write(tape.FrameCount);
            for (int i = 0; i < tape.FrameCount; i++) { w.Write(tape.TimeOf(i)); w.Write(tape.FrameOffsets[i]); }
            w.Write(marks.Count);
            foreach (var m in marks) { w.Write(m.time); w.Write((byte)m.kind); w.Write(m.part); w.Write(m.force); w.Write(m.points); }
            w.Write(tape.Length);
            w.Write(tape.Data);
        }
        uint crc = Crc32(body.GetBuffer().AsSpan(0, (int)body.Length));
        body.Write(BitConverter.GetBytes(crc));

        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = System.IO.Path.Combine(dir, "." + System.IO.Path.GetFileName(path) + ".part");
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                body.Position = 0;
                body.CopyTo(f);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Reads a replay; sprites and effects are found by name (null draws nothing).</summary>
    public static SavedReplay Load(string path, Func<string, Sprite?> sprite, Func<string, ParticleSystem?>? effect = null)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new ReplayFileException($"The replay {path} could not be read: {e.Message}"); }
        string name = System.IO.Path.GetFileName(path);
        if (bytes.Length < Magic.Length + 8 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFileException($"{name} is not a replay of this game; it was left in place.");
        int version = BitConverter.ToInt32(bytes, Magic.Length);
        if (version < OldestRead || version > Version)
            throw new ReplayFileException($"{name} was saved by another version of the game (replay version {version}, this one reads {Version}); it was left in place.");
        uint stored = BitConverter.ToUInt32(bytes, bytes.Length - 4);
        if (Crc32(bytes.AsSpan(0, bytes.Length - 4)) != stored)
            throw new ReplayFileException($"{name} is damaged (its checksum does not match); it was left in place.");
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - 4), Encoding.UTF8);
            r.ReadBytes(Magic.Length);
            r.ReadInt32();
            int map = r.ReadInt32();
            var totals = new ReplayTotals(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadInt32(), r.ReadInt32());
            int tracks = r.ReadInt32();
            int spriteCount = r.ReadInt32();
            var sprites = new List<Sprite?>(spriteCount);
            for (int i = 0; i < spriteCount; i++)
            {
                var n = r.ReadString();
                sprites.Add(n.Length == 0 ? null : sprite(n));
            }
            int effectCount = r.ReadInt32();
            if (effectCount < 0 || effectCount > 1 << 16) throw new InvalidDataException($"{effectCount} effects");
            var effectNames = new List<string>(effectCount);
            var effects = new List<ParticleSystem?>(effectCount);
            for (int i = 0; i < effectCount; i++)
            {
                var n = r.ReadString();
                effectNames.Add(n);
                effects.Add(effect?.Invoke(n));
            }
            int frames = r.ReadInt32();
            var times = new List<float>(frames);
            var offsets = new List<int>(frames);
            for (int i = 0; i < frames; i++) { times.Add(r.ReadSingle()); offsets.Add(r.ReadInt32()); }
            int markCount = r.ReadInt32();
            var marks = new List<ReplayMark>(markCount);
            for (int i = 0; i < markCount; i++)
                marks.Add(new ReplayMark(r.ReadSingle(), (ReplayMarkKind)r.ReadByte(), string.Intern(r.ReadString()), r.ReadSingle(), r.ReadInt32()));
            int length = r.ReadInt32();
            var data = r.ReadBytes(length);
            if (data.Length != length || frames == 0) throw new EndOfStreamException();
            var tape = new ReplayTape();
            tape.Load(data, times, offsets, tracks, sprites, effectNames, effects);
            // Every frame is read once here, so a bad one is refused now rather than mid-replay.
            tape.Seek(new ReplayState(), frames - 1);
            return new SavedReplay(tape, marks, map, totals);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            throw new ReplayFileException($"{name} is damaged ({e.Message}); it was left in place.");
        }
    }

    static uint[]? table;

    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var t = table ??= MakeTable();
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes) c = t[(c ^ b) & 0xFF] ^ (c >> 8);
        return ~c;
    }

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
