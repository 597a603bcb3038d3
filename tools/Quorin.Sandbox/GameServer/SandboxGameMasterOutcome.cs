namespace Quorin.Sandbox.GameServer;

/// <summary>What the game server made of a game-master command (50000).</summary>
public enum SandboxGameMasterOutcome
{
    /// <summary>Deciphered, and the session's role is a game master.</summary>
    Accepted,

    /// <summary>Deciphered, but the session has entered no role or its role is not a game master.</summary>
    NotGameMaster,

    /// <summary>The body is not a message of the text cipher, or it holds an empty command.</summary>
    Undecipherable,
}
