/*
 * Runs TypeReferences over this very test assembly and checks what it reports for the fixture
 * class User: which fixture types it names, and at which source line one of them is named. The
 * fixture is the expected answer, so a type added to User there must also be added to the list
 * here.
 */
namespace Tumbleroo.Tests.Architecture;

public sealed class TypeReferencesTests
{
    const string Fixture = "Tumbleroo.Tests.Architecture.Fixture.";

    [Fact]
    public void EveryWayOfNamingATypeIsSeen()
    {
        using var references = new TypeReferences(typeof(TypeReferencesTests).Assembly);
        var named = references.All().Where(r => r.From == Fixture + "User").ToList();
        string[] expected =
        [
            "Base`1", "BaseArgument", "IShape", "FieldType", "ParameterType", "ReturnType", "LocalType", "Created",
            "Called", "InLambda", "InIterator", "GenericArgument", "Constraint", "Typeof", "MarkAttribute",
        ];
        // Repeats are dropped and both sides sorted, so only the set of names counts. The prefix
        // is cut by length alone, so a type from outside the fixture's namespace would come out
        // garbled and fail the comparison.
        Assert.Equal(expected.Order(), named.Select(r => r.To).Distinct().Select(t => t[Fixture.Length..]).Order());
    }

    [Fact]
    public void ANameInABodyIsPlacedOnItsLine()
    {
        using var references = new TypeReferences(typeof(TypeReferencesTests).Assembly);
        string file = "tests/Tumbleroo.Tests/Architecture/TypeReferencesFixture.cs";
        int line = File.ReadLines(Path.Combine(RepositoryRoot(), file)).TakeWhile(l => !l.Contains("InIterator.Count()")).Count() + 1;
        var iterator = references.All().Single(r => r.From == Fixture + "User" && r.To == Fixture + "InIterator");
        Assert.Equal($"{file}:{line}", iterator.Where);
    }

    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tumbleroo.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Tumbleroo.sln above the test output");
    }
}
