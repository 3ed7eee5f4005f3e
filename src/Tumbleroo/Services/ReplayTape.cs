using System.Buffers.Binary;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Services;

/// <summary>
/// One run as it was seen: at the end of every frame of the run, what every sprite of the world
/// showed (world pose and scale, sprite, tint, layer and order, shown or not) and where the camera
/// looked. Sprites are what a run draws of its bodies, pieces, crates, arrows and meteors alike. Only what changed
/// since the last frame is written, so resting bodies and the map cost nothing; everything goes into
/// one buffer sized once, and the tables of renderers and sprites only grow when a new one appears.
/// Particle effects are kept as what they were told: each system's whole state (its random sequence
/// included) when the tape first meets it, then every play, stop, emit and step, and its emitter's pose.
/// Told the same, a copy of the system draws the same particles.
/// </summary>
public sealed class ReplayTape : IParticleLog
{
    /// <summary>A 60 s run of a ride with its pieces fits with room to spare.</summary>
    public const int DefaultCapacity = 4 << 20;

    const byte FrameTag = 1, CameraTag = 2, PoseTag = 3, ScaleTag = 4, LookTag = 5, ShownTag = 6;
    const byte EffectTag = 7, EffectPoseTag = 8, EffectEventTag = 9, OrderTag = 10;
    /// <summary>The most one renderer can write in one frame: a pose, a scale and a look.</summary>
    const int WorstPerTrack = 15 + 11 + 34 + 4;

    readonly byte[] data;
    int length;

    public ReplayTape(int capacity = DefaultCapacity) => data = new byte[capacity];

    // What effects were told during a frame waits here until the frame is written: it belongs to that frame.
    readonly byte[] heard = new byte[256 << 10];
    int heardLength;

    /// <summary>The effect systems met so far (of a tape read from a file: those found by name, or null).</summary>
    internal readonly List<ParticleSystem?> effects = new(64);
    /// <summary>The effects' names, by which a file finds them again.</summary>
    internal readonly List<string> effectNames = new(64);
    readonly Dictionary<ParticleSystem, int> effectOf = new(64, ReferenceEqualityComparer.Instance);
    EmitterPose[] emitters = new EmitterPose[64];
    public int EffectCount => effects.Count;

    /// <summary>Bytes written so far.</summary>
    public int Length => length;
    public int Capacity => data.Length;
    /// <summary>The buffer ran out and the rest of the run was not kept.</summary>
    public bool Full { get; private set; }

    // What each frame starts from: the time line of the frames.
    readonly List<float> frameTimes = new(4096);
    readonly List<int> frameOffsets = new(4096);
    public int FrameCount => frameTimes.Count;
    /// <summary>Seconds of the run, as the player saw them, at a frame.</summary>
    public float TimeOf(int frame) => frameTimes[frame];
    public float Duration => frameTimes.Count == 0 ? 0f : frameTimes[^1];

    // The renderers seen so far and the last state written for each.
    internal readonly List<SpriteRenderer> tracks = new(512);
    readonly Dictionary<IWorldRenderable, int> trackOf = new(512, ReferenceEqualityComparer.Instance);
    TrackState[] last = new TrackState[512];
    int[] seenAt = new int[512];
    /// <summary>The sprite each track showed last, so an unchanged one costs a compare rather than a lookup.</summary>
    Sprite?[] lastSprite = new Sprite?[512];
    /// <summary>Each track's transform, held so a frame does not go through the renderer's object for it.</summary>
    Transform?[] transformOf = new Transform?[512];
    internal readonly List<Sprite?> sprites = new(256) { null };
    readonly Dictionary<Sprite, int> spriteOf = new(256, ReferenceEqualityComparer.Instance);
    CameraState lastCamera;

    // The world list keeps its order from one frame to the next, so what stood at a place last frame is
    // nearly always there again: a reference compare finds its track with no type test and no hash.
    const int NotSprite = -1, EffectSlot = -2;
    IWorldRenderable?[] slotItem = new IWorldRenderable?[1024];
    int[] slotKind = new int[1024];
    /// <summary>The tracks drawn this frame, in the world's order, and those of the last order written.</summary>
    int[] drawn = new int[1024], lastDrawn = new int[1024];
    int lastDrawnCount;

    int loadedTracks;
    /// <summary>Sprites the tape follows (those of a tape read from a file have no live renderer).</summary>
    public int TrackCount => Math.Max(tracks.Count, loadedTracks);
    internal IReadOnlyList<int> FrameOffsets => frameOffsets;
    internal ReadOnlySpan<byte> Data => data.AsSpan(0, length);

    /// <summary>Fills an empty tape with frames read from a file.</summary>
    internal void Load(ReadOnlySpan<byte> bytes, IReadOnlyList<float> times, IReadOnlyList<int> offsets, int trackCount, IReadOnlyList<Sprite?> sprites,
        IReadOnlyList<string> effectNames, IReadOnlyList<ParticleSystem?> effects)
    {
        Clear();
        if (bytes.Length > data.Length) throw new InvalidDataException("the replay is larger than a run can be");
        bytes.CopyTo(data);
        length = bytes.Length;
        frameTimes.AddRange(times);
        frameOffsets.AddRange(offsets);
        loadedTracks = trackCount;
        this.sprites.Clear();
        this.sprites.AddRange(sprites);
        if (this.sprites.Count == 0) this.sprites.Add(null);
        this.effectNames.AddRange(effectNames);
        this.effects.AddRange(effects);
    }

    public void Clear()
    {
        loadedTracks = 0;
        length = 0;
        Full = false;
        frameTimes.Clear();
        frameOffsets.Clear();
        tracks.Clear();
        trackOf.Clear();
        sprites.Clear();
        sprites.Add(null);
        spriteOf.Clear();
        Array.Clear(lastSprite);
        Array.Clear(transformOf);
        Array.Clear(slotItem);
        lastDrawnCount = 0;
        lastCamera = default;
        effects.Clear();
        effectNames.Clear();
        effectOf.Clear();
        heardLength = 0;
    }

    /// <summary>An effect system was told something: noted, with its state the first time and its emitter's pose when it moved.</summary>
    public void Heard(ParticleSystem system, ParticleEvent e, float value)
    {
        if (Full) return;
        int t = EffectTrack(system);
        if (t < 0) return;
        if (heardLength + 32 > heard.Length) { Full = true; return; }
        // A world effect's emitter matters only where it gives birth; a local one's carries its particles all along.
        bool local = system.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        if (local || e is ParticleEvent.Emit or ParticleEvent.EmitBursts || (e == ParticleEvent.Advance && system.isEmitting)) NoteEmitter(t, system);
        heard[heardLength++] = (byte)(EffectEventTag | (int)e << 4);
        heardLength += WriteIndex(heard, heardLength, t);
        if (e is ParticleEvent.Advance or ParticleEvent.Emit)
        {
            BinaryPrimitives.WriteSingleLittleEndian(heard.AsSpan(heardLength), value);
            heardLength += 4;
        }
    }

    /// <summary>The system's track; a new one starts with the system's whole state. -1 when there is no room.</summary>
    int EffectTrack(ParticleSystem system)
    {
        if (effectOf.TryGetValue(system, out int t)) return t;
        int size = system.StateSize;
        if (heardLength + size + 64 > heard.Length) { Full = true; return -1; }
        t = effects.Count;
        effects.Add(system);
        effectNames.Add(system.gameObject.name);
        effectOf[system] = t;
        if (t == emitters.Length) Array.Resize(ref emitters, t * 2);
        emitters[t] = default;
        heard[heardLength++] = EffectTag;
        heardLength += WriteIndex(heard, heardLength, t);
        BinaryPrimitives.WriteInt32LittleEndian(heard.AsSpan(heardLength), size);
        heardLength += 4;
        heardLength += system.SaveState(heard.AsSpan(heardLength, size));
        return t;
    }

    void NoteEmitter(int t, ParticleSystem system)
    {
        ref var e = ref emitters[t];
        var tr = system.transform;
        var p = tr.position;
        var sc = tr.lossyScale;
        var now = new EmitterPose(p.X, p.Y, tr.rotationZ, sc.X, sc.Y, true);
        if (now == e) return;
        e = now;
        heard[heardLength++] = EffectPoseTag;
        heardLength += WriteIndex(heard, heardLength, t);
        var span = heard.AsSpan(heardLength);
        BinaryPrimitives.WriteSingleLittleEndian(span, now.x);
        BinaryPrimitives.WriteSingleLittleEndian(span[4..], now.y);
        BinaryPrimitives.WriteSingleLittleEndian(span[8..], now.rotation);
        BinaryPrimitives.WriteSingleLittleEndian(span[12..], now.sx);
        BinaryPrimitives.WriteSingleLittleEndian(span[16..], now.sy);
        heardLength += 20;
    }

    static int WriteIndex(byte[] into, int at, int t)
    {
        if (t < 0x80) { into[at] = (byte)t; return 1; }
        into[at] = (byte)(0x80 | (t & 0x7F));
        into[at + 1] = (byte)(t >> 7);
        return 2;
    }

    /// <summary>Writes one frame: the time line, the camera, then every renderer that changed.</summary>
    public void Record(float time, float timeScale, Camera? camera, RenderLists lists)
    {
        if (Full) return;
        int count = lists.WorldCount;
        if (slotItem.Length < count)
        {
            Array.Resize(ref slotItem, count * 2);
            Array.Resize(ref slotKind, count * 2);
            Array.Resize(ref drawn, count * 2);
            Array.Resize(ref lastDrawn, count * 2);
        }
        int drawnCount = 0;
        for (int i = 0; i < count; i++)
        {
            var item = lists.WorldAt(i);
            int kind;
            if (ReferenceEquals(item, slotItem[i])) kind = slotKind[i];
            else
            {
                kind = KindOf(item);
                slotItem[i] = item;
                slotKind[i] = kind;
            }
            if (kind >= 0) drawn[drawnCount++] = kind;
            else if (kind == EffectSlot && !Full) NoteEffect((ParticleSystem)item);
        }
        if (Full || length + 32 + heardLength + WorstPerTrack * (tracks.Count + drawnCount) + 2 * drawnCount > data.Length)
        {
            Full = true;
            return;
        }
        int frame = frameTimes.Count;
        frameTimes.Add(time);
        frameOffsets.Add(length);
        Byte(FrameTag);
        Float(timeScale);
        heard.AsSpan(0, heardLength).CopyTo(data.AsSpan(length));
        length += heardLength;
        heardLength = 0;

        if (camera != null)
        {
            // The camera and its rig in their own terms: put back the same way, they give the same view to the last bit.
            var tr = camera.transform;
            var p = tr.localPosition;
            var rig = tr.parent;
            var q = rig != null ? rig.localPosition : Vector3.Zero;
            var c = new CameraState(p.X, p.Y, tr.localRotationZ, q.X, q.Y, rig != null ? rig.localRotationZ : 0f, camera.orthographicSize, true);
            if (frame == 0 || !c.Equals(lastCamera))
            {
                Byte(CameraTag);
                Float(c.x); Float(c.y); Float(c.rotation); Float(c.rigX); Float(c.rigY); Float(c.rigRotation); Float(c.size);
                lastCamera = c;
            }
        }

        // Sprites of the same layer and order are drawn in the order they joined the world: a pooled knife
        // or meteor that flies again joins anew. The order is written whenever it changed.
        var order = drawn.AsSpan(0, drawnCount);
        if (!order.SequenceEqual(lastDrawn.AsSpan(0, lastDrawnCount)))
        {
            Byte(OrderTag); Index(drawnCount);
            foreach (int t in order) Index(t);
            order.CopyTo(lastDrawn);
            lastDrawnCount = drawnCount;
        }

        for (int k = 0; k < drawnCount; k++)
        {
            int t = drawn[k];
            var r = tracks[t];
            seenAt[t] = frame + 1;
            WriteTrack(t, r, r.sprite != null && r.color.a > 0f);
        }
        for (int t = 0; t < tracks.Count; t++)
        {
            if (seenAt[t] == frame + 1 || !last[t].shown) continue;
            last[t].shown = false;
            Byte(ShownTag); Index(t); Byte(0);
        }
    }

    /// <summary>A sprite's track (made when first met), or what else the world draws.</summary>
    int KindOf(IWorldRenderable item)
    {
        if (item is ParticleSystem) return EffectSlot;
        if (item is not SpriteRenderer r) return NotSprite;
        return trackOf.TryGetValue(r, out int t) ? t : AddTrack(r);
    }

    /// <summary>An effect drawn with particles in the air: met now if not yet, and where a local one's emitter is when drawn.</summary>
    void NoteEffect(ParticleSystem ps)
    {
        if (ps.driven || ps.particleCount == 0) return;
        int t = EffectTrack(ps);
        if (t >= 0 && heardLength + 32 <= heard.Length && ps.main.simulationSpace == ParticleSystemSimulationSpace.Local) NoteEmitter(t, ps);
    }

    int AddTrack(SpriteRenderer r)
    {
        int t = tracks.Count;
        tracks.Add(r);
        trackOf[r] = t;
        if (t == last.Length)
        {
            Array.Resize(ref last, t * 2);
            Array.Resize(ref seenAt, t * 2);
            Array.Resize(ref lastSprite, t * 2);
            Array.Resize(ref transformOf, t * 2);
        }
        last[t] = default;
        seenAt[t] = 0;
        lastSprite[t] = null;
        transformOf[t] = r.transform;
        return t;
    }

    void WriteTrack(int t, SpriteRenderer r, bool shown)
    {
        ref var s = ref last[t];
        bool fresh = !s.known;
        var tr = transformOf[t]!;
        var p = tr.position;
        float rot = tr.rotationZ;
        if (fresh || p.X != s.x || p.Y != s.y || rot != s.rotation)
        {
            // Each number as its difference in bits from the last one, without the bytes that did not change.
            uint dx = Bits(p.X) ^ Bits(s.x), dy = Bits(p.Y) ^ Bits(s.y), dr = Bits(rot) ^ Bits(s.rotation);
            int nx = Significant(dx), ny = Significant(dy), nr = Significant(dr);
            // Written straight into the buffer: most sprites of a run move every frame, so this is the hot path.
            int at = length;
            data[at] = (byte)(PoseTag | nr << 4);
            data[at + 1] = (byte)(nx | ny << 4);
            at += 2 + WriteIndex(data, at + 2, t);
            Low(ref at, dx, nx);
            Low(ref at, dy, ny);
            Low(ref at, dr, nr);
            length = at;
            s.x = p.X; s.y = p.Y; s.rotation = rot;
        }
        var sc = tr.lossyScale;
        if (fresh || sc.X != s.sx || sc.Y != s.sy)
        {
            Byte(ScaleTag); Index(t); Float(sc.X); Float(sc.Y);
            s.sx = sc.X; s.sy = sc.Y;
        }
        var sprite = r.sprite;
        int flags = (r.flipX ? 1 : 0) | (r.flipY ? 2 : 0);
        if (fresh || !ReferenceEquals(sprite, lastSprite[t]) || !r.color.Equals(s.color) || r.sortingOrder != s.order || r.sortingLayer != s.layer || flags != s.flags)
        {
            int id = SpriteId(sprite);
            Byte(LookTag); Index(t); UShort(id);
            Float(r.color.r); Float(r.color.g); Float(r.color.b); Float(r.color.a);
            Int(r.sortingOrder); Short(r.sortingLayer); Byte((byte)flags);
            s.sprite = id; s.color = r.color; s.order = r.sortingOrder; s.layer = r.sortingLayer; s.flags = flags;
            lastSprite[t] = sprite;
        }
        if (fresh || shown != s.shown)
        {
            Byte(ShownTag); Index(t); Byte(shown ? (byte)1 : (byte)0);
            s.shown = shown;
        }
        s.known = true;
    }

    int SpriteId(Sprite? sprite)
    {
        if (sprite == null) return 0;
        if (spriteOf.TryGetValue(sprite, out int id)) return id;
        id = sprites.Count;
        sprites.Add(sprite);
        spriteOf[sprite] = id;
        return id;
    }

    /// <summary>
    /// Brings <paramref name="state"/> to the end of frame <paramref name="frame"/>: forward from
    /// where it is, or from the start when the frame lies behind it.
    /// </summary>
    public void Seek(ReplayState state, int frame)
    {
        frame = Math.Clamp(frame, 0, FrameCount - 1);
        if (frame < state.frame || state.frame < 0) state.Reset(TrackCount);
        state.Grow(TrackCount);
        while (state.frame < frame)
        {
            int f = state.frame + 1;
            int end = f + 1 < frameOffsets.Count ? frameOffsets[f + 1] : length;
            Decode(state, frameOffsets[f], end);
            state.frame = f;
        }
    }

    void Decode(ReplayState st, int at, int end)
    {
        while (at < end)
        {
            byte tag = (byte)(data[at++] & 15);
            switch (tag)
            {
                case FrameTag:
                    st.timeScale = ReadFloat(ref at);
                    break;
                case CameraTag:
                    st.camera = new CameraState(ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at), true);
                    break;
                case PoseTag:
                {
                    int nr = data[at - 1] >> 4, nx = data[at] & 15, ny = data[at] >> 4;
                    at++;
                    ref var s = ref st.tracks[ReadIndex(ref at)];
                    s.x = Float(Bits(s.x) ^ ReadLow(ref at, nx));
                    s.y = Float(Bits(s.y) ^ ReadLow(ref at, ny));
                    s.rotation = Float(Bits(s.rotation) ^ ReadLow(ref at, nr));
                    s.known = true;
                    break;
                }
                case ScaleTag:
                {
                    ref var s = ref st.tracks[ReadIndex(ref at)];
                    s.sx = ReadFloat(ref at); s.sy = ReadFloat(ref at);
                    break;
                }
                case LookTag:
                {
                    ref var s = ref st.tracks[ReadIndex(ref at)];
                    s.sprite = ReadUShort(ref at);
                    s.color = new Color(ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at), ReadFloat(ref at));
                    s.order = ReadInt(ref at);
                    s.layer = (short)ReadUShort(ref at);
                    s.flags = data[at++];
                    break;
                }
                case ShownTag:
                {
                    ref var s = ref st.tracks[ReadIndex(ref at)];
                    s.shown = data[at++] != 0;
                    break;
                }
                case EffectTag:
                {
                    int t = ReadIndex(ref at);
                    int size = ReadInt(ref at);
                    if (size < 0 || at + size > end) throw new InvalidDataException($"replay effect broken at byte {at}");
                    var ghost = st.Effect(t);
                    if (ghost != null && ghost.LoadState(data.AsSpan(at, size)) != size) throw new InvalidDataException($"replay effect broken at byte {at}");
                    at += size;
                    break;
                }
                case EffectPoseTag:
                {
                    var ghost = st.Effect(ReadIndex(ref at));
                    float x = ReadFloat(ref at), y = ReadFloat(ref at), r = ReadFloat(ref at), sx = ReadFloat(ref at), sy = ReadFloat(ref at);
                    if (ghost != null)
                    {
                        ghost.transform.SetPositionAndRotation(new Vector3(x, y, 0f), r);
                        ghost.transform.localScale = new Vector3(sx, sy, 1f);
                    }
                    break;
                }
                case EffectEventTag:
                {
                    var e = (ParticleEvent)(data[at - 1] >> 4);
                    if (e > ParticleEvent.EmitBursts) throw new InvalidDataException($"replay effect broken at byte {at - 1}");
                    var ghost = st.Effect(ReadIndex(ref at));
                    float value = e is ParticleEvent.Advance or ParticleEvent.Emit ? ReadFloat(ref at) : 0f;
                    ghost?.Replay(e, value);
                    break;
                }
                case OrderTag:
                {
                    int n = ReadIndex(ref at);
                    if (n > st.tracks.Length) throw new InvalidDataException($"replay order broken at byte {at}");
                    if (st.order.Length < n) Array.Resize(ref st.order, Math.Max(n, st.order.Length * 2));
                    for (int k = 0; k < n; k++)
                    {
                        int t = ReadIndex(ref at);
                        if (t >= st.tracks.Length) throw new InvalidDataException($"replay order broken at byte {at}");
                        st.order[k] = t;
                    }
                    st.orderCount = n;
                    break;
                }
                default:
                    throw new InvalidDataException($"replay data broken at byte {at - 1}");
            }
        }
    }

    /// <summary>The last frame shown at or before <paramref name="time"/> seconds into the run.</summary>
    public int FrameAt(float time)
    {
        int lo = 0, hi = frameTimes.Count - 1;
        if (hi < 0) return -1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (frameTimes[mid] <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    void Byte(byte b) => data[length++] = b;

    static uint Bits(float f) => BitConverter.SingleToUInt32Bits(f);
    static float Float(uint bits) => BitConverter.UInt32BitsToSingle(bits);
    /// <summary>Bytes needed for a difference: the high bytes of a number that moved a little stay the same.</summary>
    static int Significant(uint d) => d == 0 ? 0 : (39 - System.Numerics.BitOperations.LeadingZeroCount(d)) / 8;
    /// <summary>All four bytes are written (a frame keeps room for them); only the low ones count.</summary>
    void Low(ref int at, uint d, int n)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(at), d);
        at += n;
    }
    uint ReadLow(ref int at, int n)
    {
        uint d = 0;
        for (int i = 0; i < n; i++) d |= (uint)data[at++] << (8 * i);
        return d;
    }
    void Index(int t)
    {
        if (t < 0x80) data[length++] = (byte)t;
        else { data[length++] = (byte)(0x80 | (t & 0x7F)); data[length++] = (byte)(t >> 7); }
    }
    int ReadIndex(ref int at)
    {
        int b = data[at++];
        return b < 0x80 ? b : (b & 0x7F) | data[at++] << 7;
    }
    void UShort(int v) { BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(length), (ushort)v); length += 2; }
    void Short(int v) { BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(length), (short)v); length += 2; }
    void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(length), v); length += 4; }
    void Float(float v) { BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(length), v); length += 4; }
    int ReadUShort(ref int at) { int v = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at)); at += 2; return v; }
    int ReadInt(ref int at) { int v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at)); at += 4; return v; }
    float ReadFloat(ref int at) { float v = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at)); at += 4; return v; }
}

/// <summary>What one renderer showed.</summary>
public struct TrackState
{
    public bool known, shown;
    public float x, y, rotation, sx, sy;
    public int sprite, order, layer, flags;
    public Color color;
}

/// <summary>Where an effect's emitter stood, turned and was scaled in the world.</summary>
readonly record struct EmitterPose(float x, float y, float rotation, float sx, float sy, bool known);

/// <summary>The camera's pose in its rig, the rig's own pose, and the camera's half height.</summary>
public readonly record struct CameraState(float x, float y, float rotation, float rigX, float rigY, float rigRotation, float size, bool known);

/// <summary>The scene as it was at the end of one frame of a tape.</summary>
public sealed class ReplayState
{
    public int frame = -1;
    public float timeScale = 1f;
    public CameraState camera;
    public TrackState[] tracks = new TrackState[512];
    /// <summary>The tracks drawn, in the order the world drew them (which settles sprites of the same layer and order); none known before the first.</summary>
    public int[] order = new int[512];
    public int orderCount;
    public ReadOnlySpan<int> Order => order.AsSpan(0, orderCount);
    /// <summary>The copies that play the tape's effects, by effect track; none when only the sprites are wanted.</summary>
    public IReadOnlyList<ParticleSystem?> effects = Array.Empty<ParticleSystem?>();

    internal ParticleSystem? Effect(int t) => t < effects.Count ? effects[t] : null;

    public void Reset(int count)
    {
        frame = -1;
        foreach (var e in effects) e?.Replay(ParticleEvent.Disable, 0f);
        timeScale = 1f;
        camera = default;
        orderCount = 0;
        Grow(count);
        Array.Clear(tracks);
    }

    public void Grow(int count)
    {
        if (tracks.Length < count) Array.Resize(ref tracks, Math.Max(count, tracks.Length * 2));
    }
}
