namespace Quorin.Sandbox.Account;

/// <summary>One server of the sandbox's server list; every one points at the sandbox's own game server.</summary>
public sealed class SandboxServerEntry
{
    public int ServerID { get; init; }

    public string Name { get; init; } = string.Empty;

    /// <summary>0 under maintenance (cannot be entered), 1 open, 2 busy.</summary>
    public int Status { get; init; } = 1;

    public bool Recommended { get; init; }

    public string MaintainText { get; init; } = string.Empty;

    public int OnlineCount { get; init; }
}
