/*
 * Feeds the map reader with damaged versions of the shipped files and with arbitrary strings.
 * Files picks a shipped text and cuts it off, swaps one or two of its numbers for hostile values
 * through ReplaceNumber, or ignores it for a random string. Whatever is accepted must keep its
 * ground outlines inside the coordinate limit, then register, instantiate and survive a frame.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Tumbleroo.Content.Maps;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Tests.Sim.Maps;

/// <summary>Random, truncated and mutated map files: the reader refuses with its own message or accepts a map that builds and stays in bounds.</summary>
public sealed class MapReaderPropertyTests
{
    /// <summary>
    /// Sorted by ordinal path because the generator picks files by index; directory order can
    /// differ between machines, and a failing sample would then point at another file.
    /// </summary>
    static readonly string[] Shipped = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, MapBuilder.Folder), "*.json")
        .OrderBy(p => p, StringComparer.Ordinal).Select(File.ReadAllText).ToArray();

    /// <summary>
    /// Among these, 1e39 is beyond the range of a float and 2147483648 is one more than the largest
    /// int, so they test conversion as well as the reader's own limits.
    /// </summary>
    static readonly Gen<string> Hostile = Gen.OneOf(
        "2", "0.5", "37", "-3", "1e30", "-1e30", "1e39", "100000000", "-100000000", "0", "-1", "0.0001", "2147483648", "999", "\"x\"", "null", "[]", "[1e30, 0]");

    static string ReplaceNumber(string text, int which, string by)
    {
        // The lookbehind stops a match from starting inside a word or another number: "20" is
        // found once, not again at its 0.
        var numbers = Regex.Matches(text, @"(?<![\w.])-?\d+(\.\d+)?([eE][-+]?\d+)?");
        if (numbers.Count == 0) return text;
        // The modulo turns a large random number into a valid index: with 37 numbers in the text,
        // 40 picks the one at index 3.
        var m = numbers[which % numbers.Count];
        return text[..m.Index] + by + text[(m.Index + m.Length)..];
    }

    static readonly Gen<string> Files = Gen.Int[0, Shipped.Length - 1].SelectMany(i => Gen.OneOf(
        Gen.Int[0, Shipped[i].Length].Select(n => Shipped[i][..n]),
        Gen.Select(Gen.Int[0, 10_000], Hostile, (n, by) => ReplaceNumber(Shipped[i], n, by)),
        Gen.Select(Gen.Int[0, 10_000], Hostile, Gen.Int[0, 10_000], Hostile, (n, a, k, b) => ReplaceNumber(ReplaceNumber(Shipped[i], n, a), k, b)),
        Gen.String));

    [Fact]
    public void Any_file_is_refused_with_a_field_or_builds_within_bounds()
    {
        using var host = new HeadlessHost();
        Files.Sample(text =>
        {
            MapDefinition map;
            // MapFileException is the single accepted way to refuse; another exception type
            // escapes the lambda and fails the sample.
            try { map = MapFileReader.Read("mutated.json", text); }
            catch (MapFileException e)
            {
                Assert.False(string.IsNullOrEmpty(e.Field));
                return;
            }
            foreach (var g in map.Data.ground!)
            {
                var outline = MapGeometry.Outline(g);
                Assert.All(outline, p => Assert.True(MathF.Abs(p.X) <= MapFileReader.MaxCoordinate && MathF.Abs(p.Y) <= MapFileReader.MaxCoordinate));
                if (g.shape == "polygon") Assert.Null(MapGeometry.CrossingEdges(outline));
            }
            var built = MapBuilder.Register(host.Engine.Resources, new[] { ("mutated.json", text) });
            Assert.Single(built);
            EngineObject.Destroy(EngineObject.Instantiate(Resources.Load<Prefab>("Map/mutated")!));
            // Destruction is carried out as the engine runs on, so a frame follows it before the
            // next sample. The samples share this one host, which is why they run on a single
            // thread.
            host.Frame();
        }, iter: 150, threads: 1);
    }
}
