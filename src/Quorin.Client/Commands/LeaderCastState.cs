namespace Quorin.Client.Commands;

/// <summary>The player's world object when a skill or a stance change is sent: facing, world position, whether it is jumping, whether it can act and whether it sits.</summary>
public readonly record struct LeaderCastState(int Direction, int PosX, int PosY, bool IsJumping, bool CanDoLogic, bool IsSitting = false);
