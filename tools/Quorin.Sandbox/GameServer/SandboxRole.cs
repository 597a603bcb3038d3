namespace Quorin.Sandbox.GameServer;

/// <summary>
/// One role of a sandbox account and its state, as the store's table "roles" holds it. A read copy:
/// the world changes its own copy while the role is in play and writes it back through
/// <see cref="SandboxAccounts.SaveState"/>.
/// </summary>
public sealed class SandboxRole
{
    /// <summary>Move speed of new roles: 15 × 15 = 225 world units a second.</summary>
    public const int DefaultMoveSpeed = 15;

    /// <summary>The camp of a role that belongs to none.</summary>
    public const int NoCamp = -1;

    public int RoleID { get; init; }

    /// <summary>The account the role belongs to.</summary>
    public string UserID { get; init; } = string.Empty;

    public string RoleName { get; init; } = string.Empty;

    public int RoleSex { get; init; }

    public int FactionID { get; init; }

    public int Level { get; set; } = 1;

    public int ZoneID { get; init; }

    public int VillageID { get; init; }

    /// <summary>1 when the role is a game master; sent in its role record and checked on every game-master command.</summary>
    public int GMAuth { get; set; }

    public int MapCode { get; set; }

    public int PosX { get; set; }

    public int PosY { get; set; }

    /// <summary>Facing, 0 (down) to 7, clockwise.</summary>
    public int Direction { get; set; }

    public int CurrentHP { get; set; } = 100;

    public int MaxHP { get; set; } = 100;

    public int CurrentMP { get; set; } = 50;

    public int MaxMP { get; set; } = 50;

    public int CurrentStamina { get; set; } = 100;

    public int MaxStamina { get; set; } = 100;

    public int PKMode { get; set; }

    public int PKValue { get; set; }

    public int Camp { get; set; } = NoCamp;

    public int MoveSpeed { get; set; } = DefaultMoveSpeed;

    /// <summary>Silver carried (Bạc).</summary>
    public int Money { get; set; }

    /// <summary>Bound silver (Bạc khóa).</summary>
    public int BoundMoney { get; set; }

    /// <summary>Coins (Đồng).</summary>
    public int Token { get; set; }

    /// <summary>Bound coins (Đồng khóa).</summary>
    public int BoundToken { get; set; }

    /// <summary>Silver kept in the portable storage.</summary>
    public int StoreMoney { get; set; }

    /// <summary>Slots of the bag.</summary>
    public int BagNum { get; set; } = DefaultBagNum;

    /// <summary>Slots of the bag of a new role.</summary>
    public const int DefaultBagNum = 50;
}
