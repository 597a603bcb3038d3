namespace Quorin.Sandbox.GameServer.Items;

/// <summary>What the server's rules read of an item template: its kind, where it is worn, its price and whether it comes bound.</summary>
public sealed record SandboxItemTemplate(int ItemID, string Name, int Genre, int DetailType, int Price, int BindType, int Series = -1)
{
    /// <summary>Genres of equipment worn by the role: general, purple, bound-money and green equipment.</summary>
    public bool IsRoleEquip => Genre is >= 1 and <= 4;

    public bool IsPetEquip => Genre == 7;

    public bool IsHorseEquip => Genre == 30;

    /// <summary>Medicine (17) and script items (18) can be used from the bag.</summary>
    public bool IsUsable => Genre is 17 or 18;

    /// <summary>Equipment lies one to a slot; everything else stacks.</summary>
    public bool Stacks => !IsRoleEquip && !IsPetEquip && !IsHorseEquip;
}
