using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>The play state before the world exists: nothing in play, no role, no player object, no target.</summary>
public sealed class NotInPlayState : IPlayState
{
    public static readonly NotInPlayState Instance = new();

    private NotInPlayState()
    {
    }

    public bool PlayGame => false;

    public RoleData? RoleData => null;

    public LeaderCastState? Leader => null;

    public int SelectedTargetID => -1;
}
