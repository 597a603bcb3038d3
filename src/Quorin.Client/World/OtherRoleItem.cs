using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>Another player announced by the server, waiting for its turn to be created.</summary>
public sealed class OtherRoleItem
{
    public RoleData? RoleData { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Direction { get; set; }

    public int CurrentAction { get; set; }
}
