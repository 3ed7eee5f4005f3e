using System.Reflection;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Tests.Architecture;

/// <summary>
/// The arrows between the game's folders point one way: a new `using` that names a type across the
/// table below fails here, with the file and line that did it.
/// </summary>
public sealed class LayerTests
{
    const string AnyPlay = "Sim Score Shop UI Rewards";

    /// <summary>
    /// What each layer (the namespace under `Tumbleroo.`) may name besides itself and the platform.
    /// Core and Data are the game frame and the player's data, read by everything and reading neither
    /// play nor screens; the play subsystems reach each other through their singletons; content builds
    /// the scenes from all of them; the program only installs the content. Widen a row only for a
    /// crossing the design needs, and say why here. Services reach the screens and the play: their
    /// notices are dialogs of the stack, and the reward-video panels start a trial run, pay into the
    /// map panel and play the coin effect. Rewards (the wheel and the daily gift) is a play subsystem like
    /// the shop: the result screen and the menu open it, and it pays into the wallet, the rides and the outfits.
    /// </summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["Core"] = "Data",
        ["Data"] = "Core",
        ["Services"] = "Core Data " + AnyPlay,
        ["Sim"] = "Core Data Services " + AnyPlay,
        ["Score"] = "Core Data Services " + AnyPlay,
        ["Shop"] = "Core Data Services " + AnyPlay,
        ["UI"] = "Core Data Services " + AnyPlay,
        ["Rewards"] = "Core Data Services " + AnyPlay,
        ["Content"] = "Core Data Services Content " + AnyPlay,
        ["Program"] = "Content",
    };

    /// <summary>The layer of a game type: `Tumbleroo.Sim.Vehicles.WheelScript` is in Sim; the entry point is the program.</summary>
    static string LayerOf(string type)
    {
        if (type == typeof(Program).FullName) return "Program";
        var parts = type.Split('.');
        return parts.Length > 2 && parts[0] == "Tumbleroo" ? parts[1] : "(outside Tumbleroo.*)";
    }

    /// <summary>Compiler-made helpers that sit outside any namespace of ours.</summary>
    static bool Generated(string type) =>
        type.StartsWith('<') || type.StartsWith("System.Runtime.CompilerServices.") || type.StartsWith("Microsoft.CodeAnalysis.");

    public static IEnumerable<string> Crossings(TypeReferences references)
    {
        foreach (var r in references.All())
        {
            if (Generated(r.From) || Generated(r.To)) continue;
            string from = LayerOf(r.From), to = LayerOf(r.To);
            if (from == to) continue;
            if (!Allowed.TryGetValue(from, out var allowed))
                yield return $"{r.Where}: {r.From} is in {from}, a layer the table does not know: add it to {nameof(LayerTests)}.{nameof(Allowed)}";
            else if (!allowed.Split(' ').Contains(to))
                yield return $"{r.Where}: {r.From} ({from}) names {r.To} ({to}); {from} may name only {allowed.Replace(" ", ", ")}";
        }
    }

    [Fact]
    public void GameTypesNameOnlyWhatTheirLayerAllows()
    {
        using var references = new TypeReferences(typeof(Program).Assembly);
        var crossings = Crossings(references).Distinct().Order().ToList();
        Assert.True(crossings.Count == 0, "Layer crossings:\n" + string.Join("\n", crossings));
    }

    [Fact]
    public void PlatformIsCompiledAgainstNoGameAssembly()
    {
        using var references = new TypeReferences(typeof(GameObject).Assembly);
        var game = references.ReferencedAssemblies.Where(name => name.StartsWith("Tumbleroo", StringComparison.Ordinal)).ToList();
        Assert.True(game.Count == 0, $"the platform names game assemblies: {string.Join(", ", game)}");
    }
}
