using System.Runtime;

namespace Quorin.Client.Startup;

/// <summary>
/// Holds the garbage collector off while a step builds a large table that lives as long as the game
/// (the item templates): every object it makes survives, so each collection during the step would only
/// copy what is already kept into an older generation. The hold ends with the scope, or by itself when
/// the step allocates more than its budget (the collector then runs as usual); when it cannot be
/// taken (another hold is on, the runtime refuses the budget, or it could only be had through a full
/// blocking collection, which over a grown heap costs more than the step saves) the step runs without one.
/// </summary>
internal readonly struct CollectionHold : IDisposable
{
    private readonly bool held;

    private CollectionHold(bool held) => this.held = held;

    public static CollectionHold Begin(long budgetBytes)
    {
        try
        {
            return new CollectionHold(GC.TryStartNoGCRegion(budgetBytes, disallowFullBlockingGC: true));
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentOutOfRangeException)
        {
            return default;
        }
    }

    public void Dispose()
    {
        if (!held || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The budget ran out between the check and the end: the collector already took over.
        }
    }
}
