/*
 * Tallies the runtime's allocation-tick events by type name. The subscription is made when the
 * runtime's event source is announced, yet events are dropped until Start is called, so set-up
 * stays out of the counts. Top ranks the tallies afresh each time it is enumerated.
 */
using System.Diagnostics.Tracing;

namespace Quorin.Bench.World;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type, for finding what a frame allocates.</summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _counts = new();
    private bool _on;

    public void Start() => _on = true;

    public IEnumerable<KeyValuePair<string, int>> Top => _counts.OrderByDescending(p => p.Value).Take(25);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime appends a version suffix to the event name.
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
        {
            return;
        }

        var at = e.PayloadNames.IndexOf("TypeName");
        var name = at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?";
        lock (_counts)
        {
            _counts[name] = _counts.GetValueOrDefault(name) + 1;
        }
    }
}
