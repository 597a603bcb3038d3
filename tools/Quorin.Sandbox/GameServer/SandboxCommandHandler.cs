namespace Quorin.Sandbox.GameServer;

/// <summary>Answers one client command on its session.</summary>
public delegate void SandboxCommandHandler(SandboxGameSession session, SandboxClientCommand command);
