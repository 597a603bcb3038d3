namespace Quorin.Client.Animation;

/// <summary>The action names that one weapon appearance plays.</summary>
public sealed class ActionByWeapon
{
    /// <summary>The weapon's appearance code.</summary>
    public string WeaponID { get; set; } = string.Empty;

    public Dictionary<PlayerActionType, PlayerAction> Actions { get; } = new();
}
