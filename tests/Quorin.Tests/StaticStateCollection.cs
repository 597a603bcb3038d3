using Xunit;

namespace Quorin.Tests;

/// <summary>Tests that touch static state run in this one collection, never in parallel with each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static state";
}
