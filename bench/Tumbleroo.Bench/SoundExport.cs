/*
 * Turns the whole sound bank into WAV files and a level report on the console. Run makes one pass
 * over the clips, writing each and printing its row, then a second over the stacks, each summed,
 * limited and printed with its peak before and after. Peak and Db supply the peak figures,
 * SoundMeter the loudness ones. It returns 1 when the folder cannot be created and 0 once all is
 * written; a failure while writing a clip is not caught here.
 */
using System.Globalization;
using Tumbleroo.Content.Audio;
using Tumbleroo.Platform.Audio;

namespace Tumbleroo.Bench;

/// <summary>
/// Writes every clip of the sound bank to a folder as 16-bit WAV files, so anyone can listen to what
/// the game synthesises, and prints each clip's peak and loudness, and the peaks of the stacks the
/// game starts in one frame, through the game's channel gains and the output limiter.
/// </summary>
static class SoundExport
{
    public static int Run(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write to {folder}: {e.Message}");
            return 1;
        }
        var bank = SoundBank.Shared;
        Console.WriteLine("clip              seconds  peak dBFS  loudness  above 200 Hz  at its channel");
        foreach (var clip in bank.All())
        {
            var s = clip.ToFloats();
            string path = Path.Combine(folder, clip.name + ".wav");
            WriteWav(path, s, clip.frequency);
            float gain = SoundStacks.GainOf(clip);
            // Loudness is logarithmic, so the channel's gain is added in decibels: a gain of 0.5
            // lowers the last column by about 6.0.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{clip.name,-17} {s.Length / (double)clip.frequency,7:0.00} {Db(Peak(s)),10:0.0} {SoundMeter.Loudness(s, clip.frequency),9:0.0} {SoundMeter.Loudness(SoundMeter.AboveHz(s, clip.frequency, 200f), clip.frequency),13:0.0} {SoundMeter.Loudness(s, clip.frequency) + Db(gain),15:0.0}"));
        }
        Console.WriteLine();
        Console.WriteLine("stack                         raw peak dBFS  limited peak dBFS");
        foreach (var stack in SoundStacks.Common(bank))
        {
            var raw = SoundStacks.Sum(stack.Voices);
            // The limiter works in place, so it gets a copy and the raw peak can still be read
            // afterwards.
            var limited = (float[])raw.Clone();
            new SoftLimiter(Synth.Rate).Process(limited, 1);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{stack.Name,-29} {Db(Peak(raw)),13:0.0} {Db(Peak(limited)),18:0.0}"));
        }
        Console.WriteLine($"\nclips written to {Path.GetFullPath(folder)}");
        return 0;
    }

    static float Peak(float[] s)
    {
        float m = 0f;
        foreach (var v in s) m = MathF.Max(m, MathF.Abs(v));
        return m;
    }

    /// <summary>
    /// Full scale (1.0) is 0 dB and 0.5 about -6.0; silence has no logarithm and gives negative
    /// infinity.
    /// </summary>
    static double Db(float v) => v <= 0f ? double.NegativeInfinity : 20.0 * Math.Log10(v);

    static void WriteWav(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 more header bytes plus the samples.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        // A sample of 1.2 scales to 39320 and is held at 32767; without the clamp the cast to
        // short could wrap it to a negative value.
        foreach (var v in samples) w.Write((short)Math.Clamp(MathF.Round(v * 32767f), -32768f, 32767f));
    }
}
