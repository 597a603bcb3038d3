using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// What the server keeps of a role's character sheet beyond its place and life: experience, the
/// potential points and the four attributes, titles, reputes, prestige and honour, the portrait,
/// the visibility switches and the two settings texts.
/// </summary>
public sealed class SandboxRoleSheet
{
    public int RoleID { get; init; }

    public long Experience { get; set; }

    /// <summary>Free potential points.</summary>
    public int RemainPoints { get; set; }

    public int Strength { get; set; }

    public int Dexterity { get; set; }

    public int Constitution { get; set; }

    public int Intelligence { get; set; }

    public int Prestige { get; set; }

    public int WorldHonor { get; set; }

    public long TotalValue { get; set; }

    public int RolePic { get; set; }

    /// <summary>The special title shown; 0 for none.</summary>
    public int CurrentTitle { get; set; }

    public List<int> Titles { get; set; } = [];

    public List<ReputeInfo> Reputes { get; set; } = [];

    public bool IsRiding { get; set; }

    public bool IsShowMask { get; set; } = true;

    public bool IsShowSwing { get; set; } = true;

    public bool IsShowHelmOuterwear { get; set; } = true;

    public bool IsShowArmorOuterwear { get; set; } = true;

    public bool IsShowWeaponOuterwear { get; set; } = true;

    public bool IsShowHorseOuterwear { get; set; } = true;

    public string SystemSettings { get; set; } = string.Empty;

    public string AutoSettings { get; set; } = string.Empty;
}
