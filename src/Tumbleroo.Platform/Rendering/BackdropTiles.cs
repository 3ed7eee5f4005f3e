using System.Collections.Concurrent;
using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// A backdrop band painted again at the size the camera shows it, in square tiles, for a view that
/// comes closer than the picture was painted for. Only the tiles in view (and a strip beyond its
/// edges) are painted, on worker threads, and they go a moment after they leave it, so what is held
/// is about a screenful of pixels a band at any zoom. Until a tile is ready its piece of the plain
/// picture stands in; when the camera zooms, the tiles of the old size stay on until the new ones
/// cover the view, so a close-in never falls back to the blurred picture while it repaints.
/// </summary>
internal sealed class BackdropTiles
{
    /// <summary>
    /// Pixels along a tile's side, without the border its filtering reads. Large tiles where small
    /// ones would show less than a quarter of the view's height: a software renderer pays for every
    /// piece drawn, and a close view of a large window would take a hundred small ones and more.
    /// </summary>
    const int SmallTile = 256, LargeTile = 512;
    const int Border = 1;
    /// <summary>Sizes come in steps of a fourth of an octave, so a zoom repaints only when it has gone a step.</summary>
    const float StepsPerOctave = 4f;
    /// <summary>A plain picture drawn at most this much larger than painted still looks sharp.</summary>
    const float PlainEnough = 1.1f;
    /// <summary>Share of a tile beyond the view's edges painted ahead of a band sliding in.</summary>
    const float Ahead = 0.25f;
    /// <summary>Frames a tile stays after it was last in view.</summary>
    const int KeepFrames = 20;
    /// <summary>Frames the zoom must hold still before the tiles are painted again at its size.</summary>
    const int SettleFrames = 4;
    /// <summary>Tiles this much finer than shown are more pixels than the view needs.</summary>
    static readonly float Coarser = MathF.Pow(2f, 2f / StepsPerOctave);

    static int painting;

    /// <summary>Tiles on the workers now, of every band.</summary>
    public static int Painting => Volatile.Read(ref painting);
    // A few workers: the rest of the machine draws the frame (a software renderer uses every core).
    static readonly int MaxPainting = Math.Max(1, Environment.ProcessorCount / 4);

    // A tile's pixels live only from its painting to its upload: they are handed on to the next
    // tile rather than left for the collector, a quarter of a megabyte and more each on the
    // large-object heap. A pile for each size of tile.
    static readonly int SpareBuffers = MaxPainting + 1;
    static readonly ConcurrentBag<byte[]> spareSmall = new(), spareLarge = new();

    static int BytesFor(int size) => (size + 2 * Border) * (size + 2 * Border) * 4;
    static ConcurrentBag<byte[]> SpareFor(int bytes) => bytes == BytesFor(LargeTile) ? spareLarge : spareSmall;
    // Levels held by every band: when none is left (the scene is gone) the spare pixels go too.
    static int levels;

    enum State { Painting, Ready, Empty, Failed }

    sealed class Tile(Texture2D texture, byte[] buffer)
    {
        public readonly Texture2D texture = texture;
        /// <summary>The lent pixels, until the texture is done with them.</summary>
        public byte[]? buffer = buffer;
        volatile State state;
        public int seen;
        public State Now { get => state; set => state = value; }
    }

    /// <summary>One size of the picture: its tiles by column and row.</summary>
    sealed class Level(float scale, int width, int height, int size)
    {
        public readonly float scale = scale;
        public readonly int width = width, height = height, size = size;
        public readonly int columns = (width + size - 1) / size, rows = (height + size - 1) / size;
        public readonly Dictionary<int, Tile> tiles = new();
    }

    enum Pass { Request, Check, Draw }

    public readonly Texture2D picture;
    Level? current, previous;
    bool currentComplete;
    int frame, missing, settled;
    float lastShown;

    public BackdropTiles(Texture2D picture) => this.picture = picture;

    /// <summary>The scale the picture is painted at for this many screen pixels to each of its own; 1 when the plain picture will do.</summary>
    public static float ScaleFor(float shown, float held)
    {
        if (shown <= PlainEnough) return 1f;
        // Kept while it is sharp enough and not more than two steps too fine.
        if (held > 1f && held >= shown * 0.98f && held <= shown * Coarser) return held;
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(shown) * StepsPerOctave - 0.01f) / StepsPerOctave);
    }

    /// <summary>
    /// Draws the band's tiles for this view: <paramref name="repeats"/> copies from
    /// <paramref name="firstLeft"/> (screen x of the first copy's left edge), each
    /// <paramref name="copyWidth"/> wide, the band's top at <paramref name="topY"/>, its picture rows
    /// from <paramref name="firstRow"/> down, none below screen row <paramref name="hiddenFrom"/>
    /// (hidden by what is drawn over it). False when the plain picture should be drawn instead.
    /// </summary>
    public bool Draw(IGraphics g, CameraView view, float firstLeft, float copyWidth, int repeats, float topY, float bandHeight, int firstRow, float hiddenFrom, Color tint)
    {
        frame++;
        // A picture stretched over the view may be shown larger one way than the other: the finer way counts.
        float shown = MathF.Max(copyWidth / picture.width, bandHeight / picture.height);
        settled = MathF.Abs(shown - lastShown) <= shown * 0.01f ? settled + 1 : 0;
        lastShown = shown;
        // Zooming in, the tiles in hand serve until the zoom comes to rest (a close-in eases in over
        // a few frames and would otherwise repaint at every step); zooming out they go at once, before
        // the view fills with more of them than a screenful.
        if (current == null || settled >= SettleFrames || current.scale > shown * Coarser)
        {
            float scale = ScaleFor(shown, current?.scale ?? 1f);
            if (scale <= 1f)
            {
                Clear();
                return false;
            }
            if (current == null || current.scale != scale)
            {
                // The level on screen stays until the new one covers the view.
                if (currentComplete)
                {
                    Drop(previous);
                    previous = current;
                }
                else Drop(current);
                int width = Math.Max(1, (int)MathF.Round(picture.width * scale));
                int size = SmallTile * copyWidth / width * 4f < view.screenHeight ? LargeTile : SmallTile;
                current = new Level(scale, width, Math.Max(1, (int)MathF.Ceiling(picture.height * scale)), size);
                levels++;
                currentComplete = false;
            }
        }
        var spec = new Frame(g, view, firstLeft, copyWidth, repeats, topY, bandHeight, firstRow, MathF.Min(hiddenFrom, view.screenHeight), tint);
        missing = 0;
        Visit(current, spec, Pass.Request, 0f);
        currentComplete = missing == 0;
        Visit(current, spec, Pass.Request, Ahead * copyWidth * current.size / current.width);
        if (currentComplete)
        {
            Drop(previous);
            previous = null;
            Visit(current, spec, Pass.Draw, 0f);
        }
        else if (previous != null && Complete(previous, spec)) Visit(previous, spec, Pass.Draw, 0f);
        else Visit(current, spec, Pass.Draw, 0f);
        if (frame % 10 == 0) Evict(current);
        return true;
    }

    /// <summary>Lets every tile go (the band is switched off, or the plain picture is enough).</summary>
    public void Clear()
    {
        Drop(current);
        Drop(previous);
        current = previous = null;
        currentComplete = false;
    }

    /// <summary>The whole layout of one draw, passed along so a pass allocates nothing.</summary>
    readonly record struct Frame(IGraphics g, CameraView view, float firstLeft, float copyWidth, int repeats, float topY, float bandHeight, int firstRow, float bottom, Color tint);

    bool Complete(Level level, in Frame f)
    {
        missing = 0;
        Visit(level, f, Pass.Check, 0f);
        return missing == 0;
    }

    /// <summary>Walks the tiles of a level that fall in view (widened by <paramref name="margin"/> screen pixels each side).</summary>
    void Visit(Level level, in Frame f, Pass pass, float margin)
    {
        float fx = f.copyWidth / level.width, fy = f.bandHeight / (picture.height * level.scale);
        int size = level.size;
        int firstRow = Math.Min(level.rows, (int)(f.firstRow * level.scale) / size);
        for (int k = 0; k < f.repeats; k++)
        {
            float left = f.firstLeft + k * f.copyWidth;
            for (int c = 0; c < level.columns; c++)
            {
                float x0 = MathF.Round(left + c * size * fx), x1 = MathF.Round(left + Math.Min((c + 1) * size, level.width) * fx);
                if (x1 < -margin || x0 > f.view.screenWidth + margin) continue;
                for (int r = firstRow; r < level.rows; r++)
                {
                    float y0 = MathF.Round(f.topY + r * size * fy), y1 = MathF.Round(f.topY + Math.Min((r + 1) * size, level.height) * fy);
                    if (y1 < 0f || y0 >= f.bottom) continue;
                    level.tiles.TryGetValue(r << 16 | c, out var tile);
                    switch (pass)
                    {
                        case Pass.Request:
                            tile ??= Start(level, c, r);
                            if (tile == null || tile.Now == State.Painting)
                            {
                                missing++;
                                if (tile != null) tile.seen = frame;
                                break;
                            }
                            tile.seen = frame;
                            // Uploaded as soon as painted, even while the old size is still shown,
                            // so its pixels serve the next tile at once.
                            if (tile.buffer != null && tile.Now == State.Ready)
                            {
                                f.g.Upload(tile.texture);
                                if (!tile.texture.hasPixels) GiveBack(tile);
                            }
                            break;
                        case Pass.Check:
                            if (tile == null || tile.Now == State.Painting) missing++;
                            else tile.seen = frame;
                            break;
                        default:
                            var dest = new RectF(x0, y0, x1 - x0, y1 - y0);
                            var state = tile?.Now ?? State.Painting;
                            if (state == State.Ready)
                            {
                                f.g.DrawTexture(tile!.texture, new RectF(Border, Border, tile.texture.width - 2 * Border, tile.texture.height - 2 * Border), dest, Vector2.Zero, 0f, f.tint);
                                if (!tile.texture.hasPixels) GiveBack(tile);
                            }
                            else if (state != State.Empty)
                            {
                                float inv = 1f / level.scale;
                                int w = Math.Min(size, level.width - c * size), h = Math.Min(size, level.height - r * size);
                                f.g.DrawTexture(picture, new RectF(c * size * inv, r * size * inv, w * inv, h * inv), dest, Vector2.Zero, 0f, f.tint);
                            }
                            break;
                    }
                }
            }
        }
    }

    /// <summary>Starts painting a tile on a worker, unless enough are being painted already.</summary>
    Tile? Start(Level level, int c, int r)
    {
        if (Interlocked.Increment(ref painting) > MaxPainting)
        {
            Interlocked.Decrement(ref painting);
            return null;
        }
        int size = level.size, bytes = BytesFor(size);
        int w = Math.Min(size, level.width - c * size), h = Math.Min(size, level.height - r * size);
        if (!SpareFor(bytes).TryTake(out var buffer)) buffer = new byte[bytes];
        var tile = new Tile(new Texture2D(w + 2 * Border, h + 2 * Border, buffer, picture.name + " tile") { mipmaps = false }, buffer);
        level.tiles[r << 16 | c] = tile;
        PaintOnWorker(picture, tile, c * size - Border, r * size - Border, level.scale, c == 0, c == level.columns - 1, r == 0, r == level.rows - 1);
        return tile;
    }

    /// <summary>
    /// Paints a tile on a worker. Its own method, so only a start that goes ahead makes the
    /// worker's closure: while the workers are busy, every frame asks again for each missing tile.
    /// </summary>
    static void PaintOnWorker(Texture2D source, Tile tile, int left, int top, float scale, bool firstColumn, bool lastColumn, bool firstRow, bool lastRow)
    {
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                source.PaintPart(tile.texture, left, top, scale);
                var px = tile.texture.pixels;
                // The picture's own edges read as a clamped texture's would: the border repeats the edge.
                if (firstColumn) CopyColumn(px, tile.texture.width, tile.texture.height, 1, 0);
                if (lastColumn) CopyColumn(px, tile.texture.width, tile.texture.height, tile.texture.width - 2, tile.texture.width - 1);
                if (firstRow) CopyRow(px, tile.texture.width, 1, 0);
                if (lastRow) CopyRow(px, tile.texture.width, tile.texture.height - 2, tile.texture.height - 1);
                if (!IsClear(px, tile.texture.width * tile.texture.height * 4))
                {
                    tile.Now = State.Ready;
                    return;
                }
                // Never uploaded, so letting it go here touches nothing of the GPU's.
                Let(tile);
                tile.Now = State.Empty;
            }
            catch (Exception)
            {
                // Its piece of the plain picture stays in its place.
                Let(tile);
                tile.Now = State.Failed;
            }
            finally
            {
                Interlocked.Decrement(ref painting);
            }
        }, null);
    }

    static void CopyColumn(byte[] px, int width, int height, int from, int to)
    {
        for (int y = 0; y < height; y++) Buffer.BlockCopy(px, (y * width + from) * 4, px, (y * width + to) * 4, 4);
    }

    static void CopyRow(byte[] px, int width, int from, int to) => Buffer.BlockCopy(px, from * width * 4, px, to * width * 4, width * 4);

    static bool IsClear(byte[] px, int length)
    {
        for (int i = 3; i < length; i += 4)
            if (px[i] != 0) return false;
        return true;
    }

    void Evict(Level level)
    {
        foreach (var (key, tile) in level.tiles)
        {
            if (frame - tile.seen <= KeepFrames || tile.Now == State.Painting) continue;
            level.tiles.Remove(key);
            Let(tile);
        }
    }

    /// <summary>A tile gone for good: its picture, and its pixels back to the spares.</summary>
    static void Let(Tile tile)
    {
        tile.texture.Discard();
        GiveBack(tile);
    }

    static void GiveBack(Tile tile)
    {
        if (tile.buffer == null) return;
        var spare = SpareFor(tile.buffer.Length);
        if (Volatile.Read(ref levels) > 0 && spare.Count < SpareBuffers) spare.Add(tile.buffer);
        tile.buffer = null;
    }

    static void Drop(Level? level)
    {
        if (level == null) return;
        // A tile still on a worker is left to it; it is never drawn and goes with the worker.
        foreach (var tile in level.tiles.Values)
            if (tile.Now != State.Painting) Let(tile);
        level.tiles.Clear();
        if (--levels > 0) return;
        spareSmall.Clear();
        spareLarge.Clear();
    }
}
