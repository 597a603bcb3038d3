namespace Quorin.Sandbox.GameServer;

/// <summary>One role of a sandbox account, kept in memory while the sandbox runs.</summary>
public sealed class SandboxRole
{
    public int RoleID { get; init; }

    public string RoleName { get; init; } = string.Empty;

    public int RoleSex { get; init; }

    public int FactionID { get; init; }

    public int Level { get; init; } = 1;

    public int ZoneID { get; init; }

    public int VillageID { get; init; }

    /// <summary>1 when the role is a game master; sent in its role record and checked on every game-master command.</summary>
    public int GMAuth { get; set; }

    public int MapCode { get; set; }

    public int PosX { get; set; }

    public int PosY { get; set; }
}
