using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// An RGBA picture in memory (row 0 at the top). Painted at start-up; the window backend uploads it
/// to the GPU on first draw and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    public readonly int width;
    public readonly int height;
    public string name;

    /// <summary>RGBA, 4 bytes per pixel, premultiplied-free, row-major from the top.</summary>
    public readonly byte[] pixels;

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int version { get; private set; }

    /// <summary>Backend-private handle.</summary>
    internal object? gpu;
    internal int gpuVersion = -1;

    public bool smooth = true;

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
    Action<Texture2D>? paintLater;
    // Read without the lock on every draw; only a pending texture takes it.
    volatile bool pending;

    /// <summary>
    /// A texture whose picture is painted the first time it is needed (drawn, or <see cref="Prepare"/>d):
    /// a game can hold pictures of every level while paying only for the ones shown, and a headless
    /// run never paints at all. The size is known at once, so sprites can be sized from it.
    /// </summary>
    public static Texture2D Deferred(int width, int height, string name, Action<Texture2D> paint) =>
        new(width, height, name) { paintLater = paint, pending = true };

    /// <summary>True until a deferred texture has been painted.</summary>
    public bool isPending => pending;

    /// <summary>Paints a deferred texture now (once; safe from any thread); nothing for a painted one.</summary>
    public void Prepare()
    {
        if (!pending) return;
        lock (paintLock)
        {
            var paint = paintLater;
            if (paint == null) return;
            // Cleared only once painted: a painting that throws stays pending, and the next caller
            // (the renderer, on the main thread) meets the same fault and reports it.
            paint(this);
            paintLater = null;
            Apply();
            pending = false;
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

public enum TextureWrapMode { Clamp, Repeat }
