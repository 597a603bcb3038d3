using Quorin.Client.Commands;
using Quorin.Network.Records;

namespace Quorin.Tests.Commands;

/// <summary>A play state the test sets by hand.</summary>
internal sealed class FakePlayState : IPlayState
{
    public bool PlayGame { get; set; } = true;

    public RoleData? RoleData { get; set; }

    public LeaderCastState? Leader { get; set; }

    public int SelectedTargetID { get; set; } = -1;
}
