namespace Deepbite.Engine.Tests;

/// <summary>
/// Classes that count the bytes a thread allocates run apart from every other test: another test's
/// garbage collection in the middle of a measuring window skews the count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation measurements";
}
