namespace Quorin.Sandbox.GameServer;

public sealed class SandboxGameServerOptions
{
    /// <summary>TCP port on 127.0.0.1; 0 takes a free port (see <see cref="SandboxGameServer.Port"/>).</summary>
    public int Port { get; set; } = 4503;

    /// <summary>Source of the session values sent in commands 21 and 24; a seeded one makes sessions repeatable.</summary>
    public Random Random { get; set; } = Random.Shared;
}
