namespace Quorin.Network;

/// <summary>
/// What the position and stop reports need of the player's world object: its role ID, position
/// and facing, the roles in view and the opened dynamic obstacles of the map.
/// </summary>
public sealed record LeaderPosition(
    int RoleID,
    int PosX,
    int PosY,
    int Direction,
    int[]? NearbyPlayers = null,
    byte[]? DynamicObsLabel = null);
