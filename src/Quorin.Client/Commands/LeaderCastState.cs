namespace Quorin.Client.Commands;

/// <summary>The player's world object when a skill is sent: facing, world position, whether it is jumping and whether it can act.</summary>
public readonly record struct LeaderCastState(int Direction, int PosX, int PosY, bool IsJumping, bool CanDoLogic);
