using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer;

public sealed class SandboxGameServerOptions
{
    /// <summary>TCP port on 127.0.0.1; 0 takes a free port (see <see cref="SandboxGameServer.Port"/>).</summary>
    public int Port { get; set; } = 4503;

    /// <summary>Source of the session values sent in commands 21 and 24; a seeded one makes sessions repeatable.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>
    /// The answer to every login (command 100) when set: a negative refusal code, or 0 and more to
    /// accept with that token. Unset, a login with the right protocol version, a user ID and a token
    /// is accepted with a fresh token. Read at each login, so a test may change it between connects.
    /// </summary>
    public int? LoginResult { get; set; }

    /// <summary>The server's clock before <see cref="ClockOffset"/>; the local clock unless a test puts its own.</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    /// <summary>How far the server's clock is ahead of <see cref="Clock"/> (negative: behind).</summary>
    public TimeSpan ClockOffset { get; set; }

    /// <summary>
    /// The game-master right of new roles: 1 (the default) lets every sandbox role try the
    /// game-master command box, 0 makes new roles ordinary players whose commands are refused.
    /// </summary>
    public int NewRoleGMAuth { get; set; } = 1;

    /// <summary>Map and position where new roles start, and where a role revived in the town stands: the town square.</summary>
    public int StartMapCode { get; set; } = 1;

    public int StartPosX { get; set; } = 1550;

    public int StartPosY { get; set; } = 1150;

    /// <summary>The world's rules and its own population.</summary>
    public SandboxWorldOptions World { get; set; } = new();

    /// <summary>The system messages, the timed event and the escort chief's errands.</summary>
    public Events.SandboxEventsOptions Events { get; set; } = new();

    /// <summary>How many of the commands written to a session it keeps (<see cref="SandboxGameSession.SentCommands"/>).</summary>
    public int SentLogLimit { get; set; } = 10_000;

    /// <summary>The server's time now, in 100-nanosecond ticks.</summary>
    public long ServerTicks() => (Clock() + ClockOffset).Ticks;
}
