namespace Deepbite.Game.Tests.Binding;

/// <summary>
/// Tests that touch the binding library's process-wide state (injector, controller lists, type
/// registry) run in this collection, one at a time and never beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WeaveCollection
{
    public const string Name = "Weave process state";
}
