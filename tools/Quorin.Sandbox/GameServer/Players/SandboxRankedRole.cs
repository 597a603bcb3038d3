namespace Quorin.Sandbox.GameServer.Players;

/// <summary>One stored role as a ranking or a search shows it: who it is, where it was last, and the ranking's value.</summary>
public sealed record SandboxRankedRole(int RoleID, string RoleName, int FactionID, int Level, int MapCode, int PosX, int PosY, int HP, int MaxHP, long Value);
