/*
 * Fails when the client assembly cannot be loaded through its type.
 */
using Xunit;

namespace Quorin.EndToEnd.Tests;

public class SmokeTests
{
    [Fact]
    public void Client_assembly_loads() => Assert.NotNull(typeof(Quorin.Client.ClientAssembly).Assembly);
}
