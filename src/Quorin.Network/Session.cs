using System.Globalization;
using Quorin.Network.Records;

namespace Quorin.Network;

/// <summary>
/// Account and role of the game connection. The login screens fill the account fields before
/// connecting; the game fills the role fields. <see cref="UserToken"/> and <see cref="TokenGS"/>
/// are secrets: never log or show them.
/// </summary>
public sealed class Session
{
    public string UserID { get; set; } = string.Empty;

    public string UserName { get; set; } = string.Empty;

    public string UserToken { get; set; } = string.Empty;

    public string LastLoginIP { get; set; } = string.Empty;

    public string LastLoginTime { get; set; } = string.Empty;

    public string Cm { get; set; } = string.Empty;

    public long TimeActive { get; set; }

    public string TokenGS { get; set; } = string.Empty;

    public int UserIsAdult { get; set; }

    /// <summary>The game server's login answer (0 or more).</summary>
    public int RoleRandToken { get; set; }

    public int RoleID { get; set; }

    public int RoleSex { get; set; }

    public string RoleName { get; set; } = string.Empty;

    /// <summary>True while the role is in play; the in-play senders send nothing otherwise.</summary>
    public bool PlayGame { get; set; }

    /// <summary>The own role record, once the server sent it.</summary>
    public RoleData? roleData { get; set; }

    public string RolePathString { get; set; } = string.Empty;

    public int GameServerID { get; set; }

    /// <summary>Names the account and role only; the tokens never appear in it.</summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Session {0} role {1}", UserID, RoleID);
}
