namespace Quorin.Sandbox.GameServer.Tasks;

/// <summary>
/// What the server's rules read of a quest of the quest table: its line, its place in the line, its
/// target (talk to an NPC, kill monsters ...), where it is handed in, and the silver it pays.
/// </summary>
public sealed record SandboxTaskTemplate(
    int ID,
    int TaskClass,
    string Title,
    int PrevTask,
    int NextTask,
    int MinLevel,
    int TargetType,
    int TargetNPC,
    int TargetNum,
    int DestNPC,
    int Bac,
    int BacKhoa)
{
    /// <summary>Talk to <see cref="TargetNPC"/> (an NPC template code).</summary>
    public const int TalkTarget = 0;

    /// <summary>Kill <see cref="TargetNum"/> monsters of the template <see cref="TargetNPC"/>.</summary>
    public const int KillTarget = 1;
}
