namespace Quorin.Client.Startup;

/// <summary>What a cell of the seashell wheel gives.</summary>
public enum SeashellCircleCellType
{
    GatherMakePoint = 0,
    Money = 1,
    BoundToken = 2,
    CrystalStone = 3,
}
