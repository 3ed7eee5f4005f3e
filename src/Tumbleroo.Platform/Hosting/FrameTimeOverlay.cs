using System.Globalization;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// The last few seconds of frames: how long each one's work took (update and drawing, not the wait
/// for the next frame) and how far apart frames came. Drawn in the window's corner when the overlay
/// is on; its text is written twice a second, so a frame of it allocates nothing.
/// </summary>
public sealed class FrameTimeOverlay
{
    const int Kept = 240;
    readonly double[] work = new double[Kept], interval = new double[Kept], sorted = new double[Kept];
    int count, next;
    double sinceText = double.MaxValue;
    string text = "";

    public int Count => count;

    public void Add(double workSeconds, double intervalSeconds)
    {
        work[next] = workSeconds;
        interval[next] = intervalSeconds;
        next = (next + 1) % Kept;
        if (count < Kept) count++;
        sinceText += intervalSeconds;
    }

    /// <summary>The given share (0.5 the median, 0.99) of the kept frames' work times, in seconds.</summary>
    public double WorkQuantile(double q) => Quantile(work, q);

    public double IntervalQuantile(double q) => Quantile(interval, q);

    double Quantile(double[] from, double q)
    {
        if (count == 0) return 0;
        Array.Copy(from, sorted, count);
        Array.Sort(sorted, 0, count);
        return sorted[Math.Clamp((int)Math.Ceiling(q * count) - 1, 0, count - 1)];
    }

    public void Draw(IGraphics g)
    {
        if (sinceText >= 0.5)
        {
            sinceText = 0;
            double mid = IntervalQuantile(0.5);
            text = string.Create(CultureInfo.InvariantCulture,
                $"{(mid > 0 ? 1 / mid : 0):0} fps   frame {mid * 1000:0.0} ms   work {WorkQuantile(0.5) * 1000:0.0} ms, p99 {WorkQuantile(0.99) * 1000:0.0} ms");
        }
        float size = MathF.Max(14f, g.Height / 48f);
        var extent = g.MeasureText(text, size);
        g.FillRoundedRect(new RectF(6, 6, extent.X + size, extent.Y + size * 0.5f), size * 0.3f, new Color(0, 0, 0, 0.6f));
        g.DrawText(text, new System.Numerics.Vector2(6 + size / 2, 6 + size / 4), size, Color.white);
    }
}
