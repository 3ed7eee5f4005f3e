// Each test's engine is current only for the test that built it, so test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

namespace Tumbleroo.Tests;

/// <summary>Tests that swap the process's console streams run on their own, after the others.</summary>
[CollectionDefinition(nameof(ConsoleCapture), DisableParallelization = true)]
public sealed class ConsoleCapture;
