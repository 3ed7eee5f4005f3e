using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// An RGBA picture in memory (row 0 at the top). Painted at start-up; the window backend uploads it
/// to the GPU on first draw and again after <see cref="Apply"/>. Once uploaded the CPU copy is let
/// go, unless <see cref="KeepPixels"/> asked for it beforehand: most pictures are only ever drawn.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        this.width = width;
        this.height = height;
        this.name = name;
    }

    /// <summary>
    /// A texture over a buffer the caller lends (pooled, at least width × height × 4 bytes; what is
    /// beyond is never read). The texture uses and lets it go as its own; the caller may take it
    /// back once the texture no longer holds it (<see cref="hasPixels"/> false after the upload, or
    /// after <see cref="Discard"/>).
    /// </summary>
    public Texture2D(int width, int height, byte[] pixels, string name = "") : this(width, height, name)
    {
        if (pixels.Length < width * height * 4) throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        data = pixels;
    }

    public readonly int width;
    public readonly int height;
    public string name;

    byte[]? data;
    bool keepPixels, pixelsReleased;

    /// <summary>
    /// RGBA, 4 bytes per pixel, premultiplied-free, row-major from the top. Made on first use, so a
    /// picture not yet painted costs nothing; gone after upload unless kept.
    /// </summary>
    public byte[] pixels => data ?? (pixelsReleased
        ? throw new InvalidOperationException($"the pixels of {name} were let go when it was uploaded; call KeepPixels() before its first draw to read or change it later")
        : data = new byte[width * height * 4]);

    /// <summary>
    /// Keeps the CPU copy after upload, for a picture that is read back (stamped into another) or
    /// changed and applied again once drawn. Call before the first draw.
    /// </summary>
    public void KeepPixels() => keepPixels = true;

    /// <summary>True while the CPU copy can be read: always before upload, after it only when kept.</summary>
    public bool hasPixels => !pixelsReleased;

    /// <summary>True when the CPU copy exists now (made on first use, gone after upload).</summary>
    internal bool holdsPixels => data != null;

    /// <summary>Called by the backend once the GPU holds the picture.</summary>
    internal void Uploaded()
    {
        if (keepPixels) return;
        data = null;
        pixelsReleased = true;
    }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int version { get; private set; }

    /// <summary>Backend-private handle.</summary>
    internal object? gpu;
    internal int gpuVersion = -1;

    public bool smooth = true;

    /// <summary>
    /// Smaller copies for drawing the picture shrunk; one only ever drawn near its own size leaves
    /// them out, a quarter less memory. Set before the first draw.
    /// </summary>
    public bool mipmaps = true;

    /// <summary>Repeat tiles the picture beyond 0..1 texture coordinates (ground fills, bands); set before the first draw.</summary>
    public TextureWrapMode wrapMode = TextureWrapMode.Clamp;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r); pixels[i + 1] = ToByte(c.g); pixels[i + 2] = ToByte(c.b); pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Apply() => version++;

    readonly object paintLock = new();
    Action<Texture2D>? recipe;
    // Read without the lock on every draw; only a pending texture takes it.
    volatile bool pending;

    /// <summary>
    /// A texture whose picture is painted the first time it is needed (drawn, or <see cref="Prepare"/>d):
    /// a game can hold pictures of every level while paying only for the ones shown, and a headless
    /// run never paints at all. The size is known at once, so sprites can be sized from it; the
    /// pixels are made only when painted.
    /// </summary>
    public static Texture2D Deferred(int width, int height, string name, Action<Texture2D> paint) =>
        new(width, height, name) { recipe = paint, pending = true };

    /// <summary>
    /// As <see cref="Deferred(int, int, string, Action{Texture2D})"/>, for a picture that can also paint
    /// any piece of itself as if it had been painted larger (<see cref="PaintPart"/>): a backdrop the
    /// camera may show closer than it was painted for stays sharp.
    /// </summary>
    public static Texture2D Deferred(int width, int height, string name, Action<Texture2D> paint, PartPainter paintPart) =>
        new(width, height, name) { recipe = paint, partRecipe = paintPart, pending = true };

    /// <summary>Paints into a texture the piece of the picture, <c>scale</c> times larger, whose top left pixel is (left, top).</summary>
    public delegate void PartPainter(Texture2D into, int left, int top, float scale);

    PartPainter? partRecipe;

    /// <summary>True when pieces of the picture can be painted larger.</summary>
    public bool paintsLarger => partRecipe != null;

    /// <summary>
    /// Paints into <paramref name="into"/> the piece of the picture painted <paramref name="scale"/>
    /// times larger whose top left pixel is (<paramref name="left"/>, <paramref name="top"/>). Safe
    /// from any thread; the picture itself need not be painted.
    /// </summary>
    public void PaintPart(Texture2D into, int left, int top, float scale) =>
        (partRecipe ?? throw new InvalidOperationException($"{name} cannot be painted larger"))(into, left, top, scale);

    /// <summary>True until a deferred texture has been painted.</summary>
    public bool isPending => pending;

    /// <summary>Paints a deferred texture now (once; safe from any thread); nothing for a painted one.</summary>
    public void Prepare()
    {
        if (!pending) return;
        lock (paintLock)
        {
            if (!pending) return;
            // Pending until painted: a painting that throws stays pending, and the next caller
            // (the renderer, on the main thread) meets the same fault and reports it.
            recipe!(this);
            Apply();
            pending = false;
        }
    }

    /// <summary>
    /// Lets a deferred texture's picture go, the GPU copy with it, until it is needed again; then it
    /// is painted anew. For art drawn once for a while (a map pictured for its card). Main thread only.
    /// </summary>
    public void Unpaint()
    {
        if (recipe == null) throw new InvalidOperationException($"{name} was painted once, not from a recipe, and cannot be painted again");
        lock (paintLock)
        {
            if (pending) return;
            ReleaseGpu();
            data = null;
            pixelsReleased = false;
            pending = true;
        }
    }

    /// <summary>
    /// Lets the picture go for good, the GPU copy with it: for a picture replaced by another (a
    /// card's picture taken again at a new window size). Drawing it afterwards fails. Main thread only.
    /// </summary>
    public void Discard()
    {
        ReleaseGpu();
        data = null;
        pixelsReleased = true;
    }

    void ReleaseGpu()
    {
        owner?.Unload(this);
        owner = null;
        gpu = null;
        gpuVersion = -1;
    }

    /// <summary>The backend holding the GPU copy, told when the picture goes.</summary>
    internal ITextureOwner? owner;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

public enum TextureWrapMode { Clamp, Repeat }

/// <summary>A backend that keeps GPU copies of textures and frees one on request.</summary>
internal interface ITextureOwner
{
    void Unload(Texture2D texture);
}
