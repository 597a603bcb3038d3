/*
 * Checks that an exception thrown by the log sink stays inside the logger; the sink is static, so
 * it is put back even on failure.
 */
using Quorin.Engine.Diagnostics;
using Xunit;

namespace Quorin.Tests.Engine;

[Collection(StaticStateCollection.Name)]
public class EngineLogTests
{
    [Fact]
    public void A_throwing_sink_does_not_escape()
    {
        var previous = EngineLog.Sink;
        try
        {
            EngineLog.Sink = (_, _, _) => throw new InvalidOperationException("sink broke");
            // There is nothing to assert: an exception that got out would fail the test.
            EngineLog.Error("anything");
        }
        finally
        {
            EngineLog.Sink = previous;
        }
    }
}
