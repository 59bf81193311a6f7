namespace Duzezadur.Tests;

/// <summary>Tests that measure time. They run once all the others are done, one at a time, so that those do not slow them.</summary>
[CollectionDefinition(nameof(Timing), DisableParallelization = true)]
public sealed class Timing;
