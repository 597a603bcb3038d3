namespace Quorin.Client.World;

/// <summary>The kinds of monsters (<c>MonsterType</c> of the monster record).</summary>
public enum MonsterTypes
{
    Normal = 0,
    Elite = 1,
    Leader = 2,
    Boss = 3,
    Pirate = 4,
    Hater = 5,
    Special_Normal = 6,
    Special_Boss = 7,
    Static = 8,
    Static_ImmuneAll = 9,
    DynamicNPC = 10,
    Total = 11,
}
