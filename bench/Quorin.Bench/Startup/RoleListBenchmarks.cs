using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quorin.Client.Startup;

namespace Quorin.Bench.Startup;

/// <summary>
/// Reading a role-list answer (101) of <see cref="Roles"/> distinct entries: the time must grow with
/// the length of the list, not with its square, so a server sending a huge list cannot stall the
/// main thread in the duplicate check.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class RoleListBenchmarks
{
    private string[] fields = [];

    [Params(100, 5_000, 50_000)]
    public int Roles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var entries = Enumerable.Range(1, Roles).Select(i => string.Create(CultureInfo.InvariantCulture, $"{1000 + i},0,1,10,Role{i}"));
        fields = [Roles.ToString(CultureInfo.InvariantCulture), string.Join('|', entries)];
        if (RoleEntry.ParseList(fields).Count != Roles)
        {
            throw new InvalidOperationException("The sample list does not read back whole.");
        }
    }

    [Benchmark]
    public int ParseList() => RoleEntry.ParseList(fields).Count;
}
