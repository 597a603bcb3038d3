namespace Quorin.Engine.Platform;

/// <summary>What reachability needs to know of one network interface.</summary>
public readonly record struct NetworkInterfaceState(string Name, bool IsUp, bool IsLoopback);
