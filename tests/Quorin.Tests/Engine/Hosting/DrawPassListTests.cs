/*
 * Checks that DrawPassList sorts passes by order value, keeps insertion order among equals and
 * holds each name once.
 */
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

public class DrawPassListTests
{
    [Fact]
    public void Passes_run_by_order_then_by_when_they_were_added_and_names_are_unique()
    {
        var passes = new DrawPassList();
        passes.Add("interface", DrawPassOrder.Interface, _ => { });
        passes.Add("world", DrawPassOrder.World, _ => { });
        passes.Add("debug", DrawPassOrder.Overlay, _ => { });
        passes.Add("minimap", DrawPassOrder.Interface, _ => { });

        // "interface" and "minimap" share an order value, so the one added first leads.
        Assert.Equal(new[] { "world", "interface", "minimap", "debug" }, passes.Names);
        // A taken name throws instead of replacing the pass.
        Assert.Throws<InvalidOperationException>(() => passes.Add("world", 5, _ => { }));
        Assert.True(passes.Remove("minimap"));
        Assert.False(passes.Remove("minimap"));
        Assert.Equal(new[] { "world", "interface", "debug" }, passes.Names);
    }
}
