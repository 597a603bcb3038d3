using System.Runtime;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public sealed class CollectionHoldTests
{
    [Fact]
    public void A_hold_never_outlives_its_scope_and_never_throws_when_the_collector_took_over()
    {
        // A hold inside a hold is refused quietly and ending it leaves the outer one alone.
        using (CollectionHold.Begin(16L << 20))
        {
            using (CollectionHold.Begin(16L << 20))
            {
            }
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // A step that allocates past its budget: the collector runs and the end finds no hold to end.
        var kept = new List<byte[]>();
        using (CollectionHold.Begin(1L << 20))
        {
            for (var i = 0; i < 64; i++)
            {
                kept.Add(new byte[64 * 1024]);
            }
        }

        Assert.Equal(64, kept.Count);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // A budget the runtime refuses runs the step without a hold.
        using (CollectionHold.Begin(long.MaxValue))
        {
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
    }
}
