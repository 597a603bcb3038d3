namespace Quorin.Sandbox.GameServer.World;

/// <summary>A role in play as the chat sees it: where its client is, who it is and where it stands.</summary>
public sealed record WorldListener(SandboxGameSession Session, int RoleID, string RoleName, int FactionID, int MapCode, int X, int Y);
