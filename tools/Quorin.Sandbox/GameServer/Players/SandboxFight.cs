namespace Quorin.Sandbox.GameServer.Players;

/// <summary>A running duel (both sides agreed) or open fight (one side declared it) between two roles, and the world time it ends without a fall.</summary>
internal sealed class SandboxFight(int firstID, int secondID, bool duel, long endsAt)
{
    public int FirstID { get; } = firstID;

    public int SecondID { get; } = secondID;

    public bool Duel { get; } = duel;

    public long EndsAt { get; } = endsAt;

    public bool Over { get; set; }

    public bool Involves(int roleID) => FirstID == roleID || SecondID == roleID;

    public int Other(int roleID) => roleID == FirstID ? SecondID : FirstID;
}
