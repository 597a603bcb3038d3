using System.Collections.Concurrent;

namespace Quorin.Sandbox.Account;

/// <summary>Settings of the sandbox account service. Tests change them between requests; reads happen per request.</summary>
public sealed class SandboxAccountOptions
{
    /// <summary>How long an access token (login) and a game token (verification) stay valid.</summary>
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromMinutes(30);

    /// <summary>How far a signed time stamp may lie from the service's clock.</summary>
    public TimeSpan TimeStampWindow { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>The service's clock (local time, as the client's time stamps are).</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    /// <summary>When set, every verification answers with this <c>strPlatformUserID</c> ("-3:120", "-4", ...) and nothing else.</summary>
    public string? VerifyAnswer { get; set; }

    /// <summary>Host written into every server of the list.</summary>
    public string GameServerHost { get; set; } = "127.0.0.1";

    /// <summary>Port written into every server of the list: the sandbox game server's.</summary>
    public int GameServerPort { get; set; } = 4503;

    /// <summary>The servers of the list, in list order.</summary>
    public List<SandboxServerEntry> Servers { get; set; } =
    [
        new() { ServerID = 1, Name = "Thiên Sơn", Status = 1, OnlineCount = 128 },
        new() { ServerID = 2, Name = "Hoa Sơn", Status = 2, Recommended = true, OnlineCount = 512 },
        new() { ServerID = 3, Name = "Côn Lôn", Status = 0, MaintainText = "Máy chủ đang bảo trì, vui lòng quay lại sau." },
    ];

    /// <summary>Endpoints answering with a fault instead of their answer.</summary>
    public ConcurrentDictionary<SandboxAccountEndpoint, SandboxAccountFault> Faults { get; } = new();
}
