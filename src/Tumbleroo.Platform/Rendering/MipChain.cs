namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// A picture with its smaller copies down to one pixel, made on the CPU for upload in one go: a
/// software renderer's own mipmap generation costs tens of milliseconds a texture, enough to stall
/// the start. Each level averages 2x2 pixels of the one above, colour weighted by alpha, so the
/// edges of painted shapes do not darken as they shrink.
/// </summary>
static class MipChain
{
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    public static int Size(int width, int height)
    {
        int total = 0;
        for (int l = 0, n = Levels(width, height); l < n; l++) total += Math.Max(1, width >> l) * Math.Max(1, height >> l) * 4;
        return total;
    }

    /// <summary>The chain in a reused buffer (give it back with <see cref="Return"/>), level 0 first.</summary>
    public static byte[] Build(byte[] rgba, int width, int height, out int levels)
    {
        levels = Levels(width, height);
        var chain = Rent(Size(width, height));
        Buffer.BlockCopy(rgba, 0, chain, 0, width * height * 4);
        int from = 0, w = width, h = height;
        for (int l = 1; l < levels; l++)
        {
            int to = from + w * h * 4, nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            Halve(chain, from, w, h, to, nw, nh);
            from = to;
            w = nw;
            h = nh;
        }
        return chain;
    }

    /// <summary>
    /// Chains up to this size leave one buffer behind for the next upload; a bigger one (the font
    /// atlas) is let go: a shared pool kept a 16 MB atlas chain alive for half a minute after the start.
    /// </summary>
    const int KeptSize = 4 << 20;
    static byte[]? spare;

    static byte[] Rent(int size)
    {
        var b = Interlocked.Exchange(ref spare, null);
        return b != null && b.Length >= size ? b : new byte[size];
    }

    public static void Return(byte[] chain)
    {
        if (chain.Length > KeptSize) return;
        var kept = spare;
        if (kept == null || kept.Length < chain.Length) Interlocked.CompareExchange(ref spare, chain, kept);
    }

    static void Halve(byte[] px, int from, int w, int h, int to, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = from + (y0 * w + x0) * 4, b = from + (y0 * w + x1) * 4, c = from + (y1 * w + x0) * 4, d = from + (y1 * w + x1) * 4;
                int alpha = px[a + 3] + px[b + 3] + px[c + 3] + px[d + 3];
                int o = to + (y * nw + x) * 4;
                for (int k = 0; k < 3; k++)
                {
                    px[o + k] = alpha == 0
                        ? (byte)((px[a + k] + px[b + k] + px[c + k] + px[d + k] + 2) / 4)
                        : (byte)((px[a + k] * px[a + 3] + px[b + k] * px[b + 3] + px[c + k] * px[c + 3] + px[d + k] * px[d + 3] + alpha / 2) / alpha);
                }
                px[o + 3] = (byte)((alpha + 2) / 4);
            }
        }
    }
}
