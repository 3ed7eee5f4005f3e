using BenchmarkDotNet.Attributes;
using Tumbleroo.Content;
using Tumbleroo.Content.Art;
using Tumbleroo.Data;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Bench;

/// <summary>What painting the art costs at first load: the outfit catalogue (the menu's first wait) and the vehicle icons.</summary>
[MemoryDiagnoser]
public class ArtBenchmark
{
    [Benchmark]
    public SkinsData OutfitCatalogue()
    {
        var resources = new ResourceRegistry();
        foreach (var part in StickmanArt.Parts) resources.Register(part.SpritePath(), StickmanPainter.PaintPart(part, OutfitLooks.All[0]));
        return SkinCatalogue.Build(resources);
    }

    [Benchmark]
    public int VehicleIcons()
    {
        int pixels = 0;
        foreach (var kind in Enum.GetValues<TYPEVEHICLES>()) pixels += Content.Art.VehicleIcons.PaintIcon(kind).texture.pixels.Length;
        return pixels;
    }
}
