/*
 * Writes each lifecycle callback to a list as label, callback and frame, so tests can compare
 * whole sequences.
 */
using Quorin.Engine.Scene;

namespace Quorin.Tests.Engine.Scene;

/// <summary>A component that writes every callback it gets into a shared journal, and can run extra work in them.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with a list of its own; give several probes the same list to see their
    /// relative order.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "p";

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnDestroyed { get; set; }

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void Update()
    {
        Write("Update");
        // Runs after the entry is written, so a hook that throws or destroys something still
        // leaves its callback on record.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy()
    {
        Write("OnDestroy");
        OnDestroyed?.Invoke(this);
    }

    /// <summary>
    /// Example: label "c" in the first frame gives "c.Update@1"; before any step the number is 0.
    /// </summary>
    private void Write(string callback) => Journal.Add($"{Label}.{callback}@{Clock.FrameCount}");
}
