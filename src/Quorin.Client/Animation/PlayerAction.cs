namespace Quorin.Client.Animation;

/// <summary>The names of one action for one weapon: mounted and on foot. A name is the base name of the action's sprite packages.</summary>
public sealed class PlayerAction
{
    public PlayerActionType Type { get; set; }

    /// <summary>The action's name while riding.</summary>
    public string Ride { get; set; } = string.Empty;

    /// <summary>The action's name on foot.</summary>
    public string Normal { get; set; } = string.Empty;
}
