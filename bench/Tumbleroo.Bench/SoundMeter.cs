/*
 * Measures loudness by running samples through second-order filters and taking the highest mean
 * square over a sliding window. Loudness and AboveHz each build new filters per call, because a
 * Filter remembers its last two inputs and outputs and must see one signal, in order. AboveHz
 * returns a new array, which can be fed back to Loudness.
 */
namespace Tumbleroo.Bench;

/// <summary>
/// Loudness of a clip as a listener hears it: K-weighted (a high shelf for the head, a high-pass
/// for what no speaker plays), the loudest 400 ms window (the whole clip when shorter), in LUFS.
/// </summary>
static class SoundMeter
{
    public static double Loudness(float[] s, int rate)
    {
        var shelf = Filter.HighShelf(rate, 1681.97, 3.99984, 0.7071752);
        var highPass = Filter.HighPass(rate, 38.1355, 0.5003271);
        var squared = new double[s.Length];
        for (int i = 0; i < s.Length; i++)
        {
            double k = highPass.Process(shelf.Process(s[i]));
            squared[i] = k * k;
        }
        // An empty clip gives a window of 0, skips both loops and ends as negative infinity.
        int window = Math.Min(s.Length, (int)(0.4 * rate));
        double sum = 0, loudest = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += squared[i];
            if (i >= window) sum -= squared[i - window];
            // Only full windows count; for a clip shorter than 400 ms that is the last sample
            // alone, when the sum holds the whole clip.
            if (i >= window - 1) loudest = Math.Max(loudest, sum / window);
        }
        // A mean square of 0.01 gives -20 - 0.691 = -20.691.
        return loudest <= 0 ? double.NegativeInfinity : -0.691 + 10.0 * Math.Log10(loudest);
    }

    /// <summary>What a small speaker plays: a fourth-order high-pass at <paramref name="hz"/>.</summary>
    public static float[] AboveHz(float[] s, int rate, float hz)
    {
        // These two Q values make the cascade a Butterworth filter, about 3 dB down at the cutoff.
        var a = Filter.HighPass(rate, hz, 0.5412);
        var b = Filter.HighPass(rate, hz, 1.3066);
        var o = new float[s.Length];
        for (int i = 0; i < s.Length; i++) o[i] = (float)b.Process(a.Process(s[i]));
        return o;
    }

    sealed class Filter
    {
        double b0, b1, b2, a1, a2, x1, x2, y1, y2;

        public static Filter HighPass(int rate, double f, double q)
        {
            double w = 2 * Math.PI * f / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
            return Make((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        }

        public static Filter HighShelf(int rate, double f, double gainDb, double q)
        {
            // Dividing by 40 makes a the square root of the shelf's gain, which tends to a * a at
            // high frequencies.
            double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * f / rate, cos = Math.Cos(w);
            double alpha = Math.Sin(w) / (2 * q), s = 2 * Math.Sqrt(a) * alpha;
            return Make(a * ((a + 1) + (a - 1) * cos + s), -2 * a * ((a - 1) + (a + 1) * cos), a * ((a + 1) + (a - 1) * cos - s),
                (a + 1) - (a - 1) * cos + s, 2 * ((a - 1) - (a + 1) * cos), (a + 1) - (a - 1) * cos - s);
        }

        /// <summary>
        /// Dividing by na0 makes the leading output coefficient 1, so Process need not divide.
        /// </summary>
        static Filter Make(double nb0, double nb1, double nb2, double na0, double na1, double na2) =>
            new() { b0 = nb0 / na0, b1 = nb1 / na0, b2 = nb2 / na0, a1 = na1 / na0, a2 = na2 / na0 };

        public double Process(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // The older values move first; the other order would lose them.
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }
}
