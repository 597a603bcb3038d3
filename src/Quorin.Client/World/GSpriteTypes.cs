namespace Quorin.Client.World;

/// <summary>The kinds of world objects; the registry keeps one table per kind.</summary>
public enum GSpriteTypes
{
    None = -1,
    Leader = 0,
    Other = 1,
    Monster = 2,
    NPC = 3,
    FakeRole = 4,
    GrowPoint = 5,
    DynamicArea = 6,
    Teleport = 7,
    GoodsPack = 8,
    Bot = 9,
    Pet = 10,
    TraderCarriage = 11,
    StallBot = 12,
}
