using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>A monster announced by the server, waiting for its turn to be created.</summary>
public sealed class BurstMonsterItem
{
    public MonsterData? MonsterData { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Direction { get; set; }
}
